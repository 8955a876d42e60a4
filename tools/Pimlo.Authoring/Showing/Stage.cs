/*
 * Chooses by the asset's type how to show it, and answers a task that is done when the asset is
 * ready to be looked at. Other types end in a ContentException.
 */
using Pimlo.Game;
using Pimlo.Meta;

namespace Pimlo.Authoring;

/// <summary>Puts one asset on the screen, in surroundings that suit it.</summary>
public static class Stage
{
    public static Task Show(Host host, string key)
    {
        // Tried before the key is loaded as an asset. The game is not awaited, so the caller goes
        // on while it plays.
        if (MiniGamePreview.Find(host, key) is { } miniGame)
        {
            MiniGamePreview.Run(host, miniGame).Forget();
            return Task.CompletedTask;
        }

        var asset = host.Assets.Load<Asset>(key);
        var canvas = host.Assets.Load<Template>("preview/stage").Instantiate();
        switch (asset)
        {
            case Sprite sprite:
                new SceneObject(key, canvas).Add<Image>().Sprite = sprite;
                break;
            case Room room:
                RoomExhibit.Show(host, room);
                break;
            case Template template:
                var shown = template.Instantiate(canvas);
                // A level map is filled by its own preview, even if its components also ask for
                // services.
                if (shown.Find<LevelMapView>() is { } map)
                    LevelMapPreview.Run(host, map);
                else if (ServicesPreview.Wants(shown))
                    return ServicesPreview.Run(host, shown);
                break;
            default:
                throw new ContentException(asset.Source, $"a {asset.GetType().Name} cannot be shown");
        }

        return Task.CompletedTask;
    }
}
