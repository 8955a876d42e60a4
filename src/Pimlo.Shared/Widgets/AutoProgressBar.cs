namespace Pimlo.Shared;

/// <summary>Fills the bar on its object over a fixed time.</summary>
public sealed class AutoProgressBar : Component
{
    [Authored] private float _duration;
    [Authored] private ProgressBar _bar = null!;

    protected override void Started() => Fill(Lifetime).Forget();

    private async Task Fill(CancellationToken ct)
    {
        for (var t = 0f; t < _duration; t += Host.Time.Delta)
        {
            _bar.Value = t / _duration;
            await Wait.Frame(ct);
        }

        _bar.Value = 1;
    }
}
