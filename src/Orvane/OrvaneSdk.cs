namespace Orvane;

/// <summary>The local stand-in for the SDK: it serves everything from this machine and contacts nobody.</summary>
public sealed class OrvaneSdk : IOrvane, IDisposable
{
    private readonly Host _host = Host.Current;
    private readonly LocalAnalytics _analytics = new();
    private readonly LocalRemoteConfig _config;

    public OrvaneSdk()
    {
        _config = new LocalRemoteConfig(_host);
        if (_config.IsOff("networkReachable"))
            _host.Device.IsReachable = false;
    }

    /// <summary>The SDK of the running game. Services get the same one from their container.</summary>
    public static IOrvane Current => Host.Current.Shared<OrvaneSdk>();

    public bool IsInitialized => true;
    public IRemoteConfig RemoteConfig => _config;
    public IAnalytics Analytics => _analytics;
    public ITexts Texts => field ??= new LocalTexts(_host);
    public IHelpPages HelpPages => field ??= new LocalHelpPages(_host, Texts);
    public IAdverts Adverts =>
        field ??= new LocalAdverts(_host, _config, !_config.IsOff("advertsAvailable"), _config.Names("advertsMissing"));
    public IRating Rating => field ??= new LocalRating(_host);

    public void Dispose()
    {
        try
        {
            _analytics.Save(Path.Combine(_host.Data.Cache, "analytics.jsonl"));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            _host.Log.Error($"The analytics of this run are not kept: {exception.Message}");
        }
    }
}
