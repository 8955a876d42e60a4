using Package.Stats;
using Pimlo.Debug;

namespace Pimlo.Tests;

public sealed class SeverityDropdown : EnumDropdown<Severity>;

public sealed class DebugWidgetTests
{
    [Theory]
    [InlineData(-5, "0.0 KB")]
    [InlineData(500, "500.00 bytes")]
    [InlineData(1536, "1.50 KB")]
    [InlineData(1_048_000, "1.00 MB")]
    [InlineData(long.MaxValue, "8.00 EB")]
    public void Sizes_move_up_a_unit_at_a_thousand(long bytes, string text) =>
        Assert.Equal(text, SizeUtilities.SizeSuffix(bytes, 1));

    [Fact]
    public void A_dropdown_reports_picks_and_the_values_that_it_is_told_to()
    {
        using var host = new TestHost();
        var canvas = host.Build("Canvas:\nchildren: [{ use: debug/widgets/dropdown, SeverityDropdown: {} }]");
        var dropdown = canvas.FindAll<SeverityDropdown>()[0];
        var reported = new List<Severity>();
        dropdown.OnClick += reported.Add;

        host.Click("Heading");
        host.Click("Body/Error");
        dropdown.SetValue(Severity.Warning, notify: false);
        dropdown.SetValue(dropdown.Value, notify: true);
        dropdown.Enabled = false;
        host.Click("Heading");
        host.Click("Body/Info");

        Assert.Equal([Severity.Error, Severity.Warning], reported);
        Assert.Equal(Severity.Info, dropdown.Value);
    }

    [Theory]
    [InlineData(0, 2, new[] { 0, 1 })]
    [InlineData(3, 3, new int[0])]
    [InlineData(4, 2, new int[0])]
    [InlineData(-1, 2, new[] { -1, 0, 1 })]
    public void A_range_runs_up_to_its_end_without_it(int from, int to, int[] numbers)
    {
        Assert.Equal(numbers, SeverityDropdown.Range(from, to));
        if (from == 0)
            Assert.Equal(numbers, SeverityDropdown.Range(to));
    }

    [Fact]
    public void An_input_button_reports_what_was_typed_and_never_nothing()
    {
        using var host = new TestHost();
        var sent = new List<string>();
        var canvas = host.Build("Canvas:\nchildren: [use: debug/widgets/input-button]");
        canvas.FindAll<DebugInputButton>()[0].OnClick += sent.Add;

        host.Click("Send");
        host.Click("Input");
        host.Host.Keyboard.Type("cat😺");
        host.Press(KeyboardKey.Backspace);
        host.Click("Send");

        Assert.Equal(["cat"], sent);
        Assert.Null(host.Host.Keyboard.Focus);
    }

    [Fact]
    public void The_last_speed_key_to_move_sets_the_time_scale()
    {
        using var host = new TestHost();
        new DebugKeyboardRewindActivation().Start();
        var keyboard = host.Host.Keyboard;

        Assert.Equal(4, ScaleAfter(() => keyboard.Press(KeyboardKey.R)));
        Assert.Equal(8, ScaleAfter(() => keyboard.Press(KeyboardKey.T)));
        Assert.Equal(1, ScaleAfter(() => keyboard.Release(KeyboardKey.R)));

        float ScaleAfter(Action report)
        {
            report();
            host.Step();
            return host.Host.Time.Scale;
        }
    }

    [Theory]
    [InlineData(1.4f, 0)]
    [InlineData(1.5f, 2)]
    public void A_hard_shake_is_reported_once_for_each_cooldown(float strength, int reports)
    {
        using var host = new TestHost();
        var (detector, shakes) = (new DebugShakeActivation(shakePower: 1, cooldown: 1), 0);
        detector.OnShakeOccured += () => shakes++;
        detector.InputLoop(CancellationToken.None).Forget();

        host.Device.Acceleration = new Vector3(strength, 0, 0);
        host.Run(1.5f);

        Assert.Equal(reports, shakes);
    }
}
