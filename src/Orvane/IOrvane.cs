namespace Orvane;

/// <summary>The publisher's SDK, as far as the game uses it.</summary>
public interface IOrvane
{
    /// <summary>The SDK starts by itself; nothing else may be asked of it before this is true.</summary>
    bool IsInitialized { get; }

    IRemoteConfig RemoteConfig { get; }
    IAnalytics Analytics { get; }
    ITexts Texts { get; }
    IHelpPages HelpPages { get; }
    IAdverts Adverts { get; }
    IRating Rating { get; }
}
