/*
 * Keeps one PNG per level, and the config that maps each level to its picture, in step with the
 * room files. A picture's key carries a digest of the YAML of the room and its props, so an edit
 * to either gives a new key. Redraw computes the keys once, deletes the files that no key names,
 * draws the keys that have no picture yet and rewrites the config. FindStale computes the same
 * keys and reports each level whose config entry is absent or names another one.
 */
using System.CommandLine;
using System.Security.Cryptography;
using System.Text;
using Pimlo.Game;

namespace Pimlo.Authoring;

/// <summary>
/// Draws the picture of every level. A picture's name ends in a digest of the files that it was drawn from.
/// </summary>
public static class PicturesCommand
{
    private const string ConfigKey = "sequence/icons";
    private const string Folder = "pictures";
    private const int Side = 560;

    public static Command Create()
    {
        var command = new Command("pictures", "Draw the levels' pictures that are missing or stale.");
        command.SetAction(_ =>
        {
            using var bench = new Workbench();
            Redraw(bench.Host, bench.Options.ContentFolder);
        });
        return command;
    }

    public static IEnumerable<ContentException> FindStale(Assets assets)
    {
        var config = assets.Load<LevelsIconConfig>(ConfigKey);
        return from each in new LevelList(assets).Rooms
               where config.Icons.FirstOrDefault(
                   icon => icon.Id == each.Level.Key)?.Sprite.Key != KeyOf(assets, each.Room)
               select new ContentException(
                   config.Source, $"the picture of '{each.Level.Key}' is missing or stale: run pictures");
    }

    private static string KeyOf(Assets assets, Room room)
    {
        // The room's text comes first and its props follow in their listed order, so a new order
        // changes the digest too.
        var sources =
            room.Props.Prepend<Asset>(room).Select(asset => File.ReadAllText(assets.Locate($"{asset.Key}.yaml")!));
        // Line endings are made alike first, so that a checkout with CRLF gets the same key as one
        // with LF.
        var digest = SHA256.HashData(Encoding.UTF8.GetBytes(string.Concat(sources).ReplaceLineEndings("\n")));
        return $"{Folder}/{Path.GetFileName(room.Key)}-{Convert.ToHexStringLower(digest)[..8]}";
    }

    private static void Redraw(Host host, string content)
    {
        var pictures = new LevelList(host.Assets).Rooms
            .Select(each => (each.Level, each.Room, Key: KeyOf(host.Assets, each.Room)))
            .ToList();
        var folder = Directory.CreateDirectory(Path.Combine(content, Folder));
        var wanted = pictures.Select(picture => $"{Path.GetFileName(picture.Key)}.png").ToHashSet();
        // Deletes every file in the folder that no key names, whatever put it there.
        foreach (var stale in folder.GetFiles().Where(file => !wanted.Contains(file.Name)))
            stale.Delete();
        // A key that exists was drawn from the same YAML, so its picture is kept.
        foreach (var (_, room, key) in pictures.Where(picture => !host.Assets.Exists(picture.Key)))
            File.WriteAllBytes(Path.Combine(content, $"{key}.png"), Draw(room).ToPng());

        File.WriteAllLines(Path.Combine(content, $"{ConfigKey}.yaml"),
        [
            "# The picture of each level. Written by the authoring tool's pictures command.",
            "type: LevelsIconConfig",
            "placeholder: shell/app-icon",
            "icons:",
            .. pictures.Select(picture => $"  - {{ id: {picture.Level.Key}, sprite: {picture.Key} }}"),
        ]);
    }

    /// <summary>The finished room, on nothing.</summary>
    private static Texture Draw(Room room)
    {
        var scene = room.Exhibit();
        scene.Root.FindChild("Backdrop")!.Active = false;
        using var target = new RenderTarget(Side, Side);
        var camera = new Camera { Size = RoomExhibit.HalfRoom(room), Target = target };
        new SceneObject("Camera", scene.Root).Add(camera).Render();
        // The rooms are drawn one after another in one host, so each scene goes before the next is
        // built.
        scene.Root.DestroyNow();
        return target.ReadBack(Side, Side);
    }
}
