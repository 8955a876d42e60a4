namespace Pimlo.Shared;

/// <summary>One mini game of the catalogue. Disposing it unloads its scene.</summary>
public sealed class MiniGameMeta : IDisposable
{
    public required string Key { get; init; }
    public string Name { get; init; } = "";
    public required AsyncAsset<Template> Scene { get; init; }

    public void Dispose() => Scene.Unload();
}
