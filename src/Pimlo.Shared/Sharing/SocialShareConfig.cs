namespace Pimlo.Shared;

/// <summary>The text keys and the address that go with a shared picture.</summary>
public sealed class SocialShareData
{
    [Authored] private string _url = "";

    public string URL => _url;
    [Localize] public string Title { get; init; } = "";
    [Localize] public string Subject { get; init; } = "";
    [Localize] public string Text { get; init; } = "";
}

/// <summary>What is shared with a picture on each kind of phone.</summary>
public interface ISocialShareConfig
{
    /// <summary>The record in use, on every platform.</summary>
    SocialShareData Android { get; }

    SocialShareData Ios { get; }
}

/// <inheritdoc cref="ISocialShareConfig"/>
public sealed class SocialShareConfig : Asset, ISocialShareConfig
{
    public SocialShareData Android { get; init; } = new();
    public SocialShareData Ios { get; init; } = new();
}
