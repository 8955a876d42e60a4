namespace Pimlo.Shared;

/// <summary>
/// Tells the player once a run, in one sentence on a banner, that their progress cannot be saved; the preferences go
/// on trying to save it, and the log keeps the reason.
/// </summary>
public sealed class UnsavedNotice : IDisposable
{
    private readonly ILocalization _localization;
    private readonly Preferences _preferences = Host.Current.Preferences;
    private bool _isTold;

    public UnsavedNotice(ILocalization localization)
    {
        _localization = localization;
        _preferences.SaveFailed += Tell;
        if (_preferences.Failure is not null)
            Tell("");
    }

    public void Dispose() => _preferences.SaveFailed -= Tell;

    private void Tell(string _)
    {
        if (_isTold)
            return;

        _isTold = true;
        Banner.Show(_localization.GetText("notice/unsaved"));
    }
}
