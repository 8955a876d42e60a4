using Pimlo.Core;
using Pimlo.Game;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>Ways of looking at a room outside the game.</summary>
public static class RoomExhibit
{
    private const float HalfCommonRoom = 5.7f;
    private const float CommonSide = 600;

    /// <summary>Half the height of a view that holds the whole room with a margin, as for a room of 600.</summary>
    internal static float HalfRoom(Room room) =>
        HalfCommonRoom * MathF.Max(1, (room.Size.X + room.Size.Y) / 2 / CommonSide);

    /// <summary>The finished room or, before a group, the room as it is then, with that group's markers.</summary>
    public static SceneModel Show(Host host, Room room, int? beforeGroup = null)
    {
        var scene = room.Exhibit();
        var camera = new SceneObject("Camera").Add<Camera>();
        camera.Size = HalfRoom(room) / MathF.Min(camera.Aspect, 1);

        var markers = new TargetFactory(
            host.Assets.Load<TargetConfig>("scene/targets"),
            new OrvConfigMock { Visual = new() { TargetType = TargetViewTypes.Solid } });
        foreach (var row in scene.SceneEntities.Where(row => row.Entity is not null && row.GroupIndex >= beforeGroup))
        {
            if (row.GroupIndex == beforeGroup)
                markers.Create(row.Entity!, scene.Root).Activate(0);
            row.Entity!.Root.Active = false;
        }

        return scene;
    }

    /// <summary>Every icon of the room, as the footer shows them.</summary>
    public static void ShowIcons(Host host, Room room)
    {
        var sheet = host.Assets.Load<Template>("preview/icon-sheet").Instantiate();
        foreach (var placed in room.Layout.Objects.DistinctBy(placed => placed.Id))
        {
            var cell = host.Assets.Load<Template>("preview/icon-cell").Instantiate(sheet);
            cell.FindAll<Image>()[0].Sprite = placed.Art.Sprite;
            cell.FindAll<Label>()[0].Text = placed.Name;
        }
    }
}
