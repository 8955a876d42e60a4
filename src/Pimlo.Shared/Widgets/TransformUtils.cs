namespace Pimlo.Shared;

/// <summary>Moves the content of a scroll area so that one of its children stands at the viewport's origin.</summary>
public static class TransformUtils
{
    extension(ScrollArea scroll)
    {
        /// <summary>The content's world position, with x as its distance from a point in the area's space.</summary>
        public Vector3 MoveX(Vector3 position) =>
            scroll.Content.Owner.Position with { X = Distance(scroll, position).X };

        /// <summary>The content's world position, with y as its distance from a point in the area's space.</summary>
        public Vector3 MoveY(Vector3 position) =>
            scroll.Content.Owner.Position with { Y = Distance(scroll, position).Y };

        /// <summary>Where the content would have to go. Nothing is moved.</summary>
        public Vector2 SnapTo(SceneObject child)
        {
            Layout.Refresh();
            return -(scroll.Viewport.LocalPoint + child.LocalPoint);
        }

        /// <summary>Pulls the content back within its ends.</summary>
        public void Normalize() =>
            scroll.NormalizedPosition = Vector2.Clamp(scroll.NormalizedPosition, Vector2.Zero, Vector2.One);

        /// <summary>Moves the content as far as its ends allow, and answers where it is then.</summary>
        public Vector2 SnapAndNormalize(SceneObject child)
        {
            scroll.Content.Owner.LocalPosition = new Vector3(scroll.SnapTo(child), 0);
            scroll.Normalize();
            return scroll.Content.Owner.LocalPoint;
        }

        /// <summary>Moves the content up or down, and answers where it was sent.</summary>
        public Vector2 SnapAndNormalizeY(SceneObject child)
        {
            var target = scroll.SnapTo(child) with { X = scroll.Content.Owner.LocalPoint.X };
            scroll.Content.Owner.LocalPosition = new Vector3(target, 0);

            // Content that is shorter than the viewport goes back to its one place.
            var reached = scroll.NormalizedPosition;
            scroll.NormalizedPosition = reached;
            return target;
        }
    }

    private static Vector2 Distance(ScrollArea scroll, Vector3 position) =>
        scroll.Owner.WorldToLocal(scroll.Content.Owner.Point) - scroll.Owner.WorldToLocal(position.XY);
}
