using System.Globalization;
using Package.Core;
using Package.Logging;

namespace Pimlo.Shared;

/// <summary>Puts the text of a key on a label, when asked to.</summary>
public class LocalizeComponent : Component
{
    [Authored, Localize] public string Key { get; private set; } = "";
    [Authored] public Label Target { get; private set; } = null!;

    [Inject] protected ILocalization Localization { get; private set; } = null!;

    public virtual void Localize() => Localize([]);

    /// <summary>Shows the text with the values in place of {0}, {1} and so on.</summary>
    public void Localize(params ReadOnlySpan<object?> values)
    {
        if (Localization.Has(Key))
            Target.Text = Localization.GetText(Key, values);
        else
            Log.Localization.Warn($"Key {Key} is empty");
    }

    public override IEnumerable<ContentException> FindMistakes() =>
        TextTable.Current.Find(Key) is null ? [new ContentException(Source, $"no text '{Key}'")] : [];
}

/// <summary>Localises its label once, on its first frame.</summary>
public class AutoLocalizeComponent : LocalizeComponent
{
    protected override void Started() => Localize();
}

/// <summary>Localises its label once, inside a format such as "{0}!".</summary>
public sealed class CustomAutoLocalizeComponent : AutoLocalizeComponent
{
    [Authored] private string? _str;

    public override void Localize() => Target.Text = string.IsNullOrEmpty(_str)
        ? Localization.GetText(Key)
        : string.Format(CultureInfo.InvariantCulture, _str, Localization.GetText(Key));
}
