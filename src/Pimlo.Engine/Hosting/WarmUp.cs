namespace Pimlo.Engine;

/// <summary>Gets the first scene's slow work done on other threads while the window opens.</summary>
public static class WarmUp
{
    /// <summary>Fills only the process's caches. A failure is dropped: the real load reports it.</summary>
    public static void Start(HostOptions options)
    {
        Task.Run(() => RasteriseArt(new ContentFiles(options.ContentFolder), options.Scenes[0]));
        Task.Run(() => FindTypes(options));
        Task.Run(SpriteFile.WarmUp);
        Task.Run(() => new TextBlock("Pimlo", FontWeight.SemiBold, 10, float.MaxValue).Dispose());
    }

    private static void FindTypes(HostOptions options)
    {
        new ContentTypes(options.Assemblies).Find(nameof(Image), typeof(Component), default);
        AuthoredMember.Of(typeof(Image));
    }

    private static void RasteriseArt(ContentFiles files, string key) =>
        Parallel.ForEach(TextsIn(files.Read(key)), text =>
        {
            if (files.Locate($"{text}.svg") is { } path)
                _ = SpriteFile.Load(text, path).Texture.Image;
        });

    private static IEnumerable<string> TextsIn(ContentNode? node) => node switch
    {
        ContentText text => [text.Value],
        ContentList list => list.Values.SelectMany(TextsIn),
        ContentMap map => map.Fields.Values.SelectMany(TextsIn),
        _ => [],
    };
}
