/*
 * Builds the scene object for one placement by loading a base template and filling in its
 * pictures, collider, base plane and carrying surfaces. Build picks the template by the prop's
 * motion, and moving props get extra pictures from AddMovingPictures. RoomTemplate instantiates
 * the result and shares the static helpers for its own pictures and floors.
 */
using Pimlo.Art;
using Pimlo.Core;

namespace Pimlo.Game;

/// <summary>Dresses the general entity template as one object of a room.</summary>
internal sealed class EntityTemplate(Placement placed) : Template
{
    public override SceneObject Build()
    {
        var motion = placed.Prop.Motion;
        // A motion called Spin would load "scene/motions/spin"; asset keys here are lower case.
        var root = Load(motion == Motion.None ? "scene/entity" : $"scene/motions/{motion}".ToLowerInvariant()).Build();
        var entity = root.Get<EntityModel>();
        (root.Name, entity.Id) = (placed.Name, placed.Id);
        entity.EffectType = placed.Direction == PlaneDirections.Side
            ? StickEffectTypes.TopLeft
            : StickEffectTypes.TopRight;
        root.Get<PolygonCollider>().Points = placed.Art.Collider;

        Show(entity.ViewRect, placed.Art.Sprite, placed.Art.Center);
        // The Shadow child is looked up only for a placement with a shadow, so other templates can
        // lack it.
        if (placed.Shadow is { } shadow)
            Show(root.FindChild("Shadow")!, shadow.Sprite, shadow.Center);
        if (motion != Motion.None)
            AddMovingPictures(root);

        // Shape puts the base at its corner, so the hold point is made relative to it: a point at
        // (3, 5) with the corner at (1, 1) gives (2, 4).
        Shape(entity.Base.Root, placed.Base).HoldOffset = placed.Art.HoldPoint - placed.Base.Corner;
        // Keep this order: RoomTemplate picks a carrier's surface by its number.
        foreach (var top in placed.Surfaces)
        {
            var surface = Load("scene/surface").Instantiate(root);
            entity.AddSurface(Shape(surface, Quad.Of(top, PlaneDirections.Floor)));
        }

        return root;
    }

    internal static Template Load(string key) => Host.Current.Assets.Load<Template>(key);

    internal static void Show(SceneObject view, Sprite sprite, Vector2 at) =>
        (view.Get<SpriteRenderer>().Sprite, view.LocalPoint) = (sprite, at);

    internal static PlaneModel Shape(SceneObject owner, Quad quad)
    {
        var plane = owner.Get<PlaneModel>();
        (owner.LocalPoint, plane.Direction, plane.Lengths) = (quad.Corner, quad.Direction, quad.Lengths);
        return plane;
    }

    private void AddMovingPictures(SceneObject root)
    {
        Show(root.FindChild("Still")!, placed.Art.Still, placed.Art.Center);
        root.FindChild("Pivot")!.LocalPoint = placed.Pivot;
        // The picture's point is taken relative to the pivot: centre (4, 6) and pivot (1, 2) give
        // (3, 4), which turns about the pivot yet rests at the centre.
        Show(root.FindChild("Moving")!, placed.Art.Moving, placed.Art.Center - placed.Pivot);
    }
}
