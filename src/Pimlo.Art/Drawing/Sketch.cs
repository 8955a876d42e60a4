/*
 * Flattens a prop's tree of shapes into painted regions, and works out the block of room that it
 * fills and the tops on which others can stand. The constructor does the whole job: the Add
 * methods walk the shapes and nested props with a Pen that carries position, scale, palette and
 * depth, and pass single forms to the methods that draw them. Those append to Marks, where later
 * marks cover earlier ones, and widen _solids. Measure needs both complete. Mirroring comes last,
 * so the drawing code works in unmirrored coordinates and swaps just the light.
 */
using Clipper2Lib;

namespace Pimlo.Art;

/// <summary>One filled or outlined region of a picture.</summary>
internal sealed record Mark(PathsD Region, Color Fill, bool Ink, bool Moves);

/// <summary>A prop projected into flat marks, together with the room that it takes.</summary>
internal sealed class Sketch
{
    private const int DeepestNesting = 8;

    /// <summary>What is painted on a shaded face takes only this much of the shade, and so stays bright.</summary>
    private const float DecalShade = 0.45f;

    private readonly Func<string, SourceLine, Prop> _findProp;
    private readonly bool _mirrored;
    private Block _solids = Block.Empty;
    /// <summary>
    /// The current shape's motion flag, set before it is drawn and copied by Fill onto its marks.
    /// </summary>
    private bool _moves;

    public Sketch(Prop prop, Palette palette, bool mirrored, Func<string, SourceLine, Prop> findProp)
    {
        (_findProp, _mirrored) = (findProp, mirrored);
        Add(prop.Shapes, new Pen(Vector3.Zero, 1, palette, Moves: false, Nesting: 0));
        Volume = Measure(prop.Foot);
        if (!mirrored)
            return;

        Marks = Marks.ConvertAll(mark => mark with { Region = mark.Region.Transform(Matrix3x2.CreateScale(-1, 1)) });
        Surfaces = Surfaces.ConvertAll(surface => surface.Mirrored());
        Volume = Volume.Mirrored();
    }

    public List<Mark> Marks { get; } = [];
    public List<Block> Surfaces { get; } = [];
    public Block Volume { get; }

    private Block Measure(Vector2? foot)
    {
        var picture = Box.Of([.. Marks.SelectMany(mark => mark.Region).SelectMany(Outlines.Points)]);
        if (foot is null && _solids is { IsEmpty: false } solids)
        {
            // Upright shapes are no solids, but they add to the height.
            var height = Iso.ToPicture(solids.Min with { Z = 0 }).Y - picture.Min.Y;
            // A box of 100 by 100 by 50 at the origin has its back floor corner at picture y -50
            // and its top at -100, so the height is 50. A leaf that reaches -130 makes it 80.
            return solids.Including(solids.Max with { Z = MathF.Max(height, solids.Max.Z) });
        }

        // An explicit foot overrides the solids. With neither, the footprint is a square: a
        // picture 100 wide gives 40 by 40.
        return Block.On(Vector3.Zero, new Vector3(foot ?? new Vector2(picture.Size.X * 0.4f), -picture.Min.Y));
    }

    private void Add(Shape[] shapes, Pen pen)
    {
        foreach (var shape in shapes)
        {
            // Adding the row's index to the step's shifts the colours by one per row, so two
            // colours make a checkerboard: a b a, then b a b. A missing Repeat gives one copy, a
            // count of 0 gives none.
            var copies = from row in Steps(shape.Rows).Index()
                         from step in Steps(shape.Repeat).Index()
                         let turn = (row.Index + step.Index) % shape.Color.Length
                         select (Offset: row.Item + step.Item, Color: shape.Color[turn]);
            foreach (var (offset, color) in copies)
            {
                // Position and steps use the surrounding scale, not the shape's own. In a piece at
                // x 10 with Scale 2, a shape at x 5 lands at x 20.
                var at = pen.At + (shape.At + offset) * pen.Scale;
                Add(
                    shape,
                    color,
                    pen with { At = at, Scale = pen.Scale * shape.Scale, Moves = pen.Moves || shape.Moves });
            }
        }

        static IEnumerable<Vector3> Steps(Repeat? repeat) => repeat is var (count, x, y, z)
            ? Enumerable.Range(0, count).Select(i => i * new Vector3(x, y, z))
            : [Vector3.Zero];
    }

    private void Add(Shape shape, string colorName, Pen pen)
    {
        if (shape.Prop is { } name)
        {
            AddProp(shape, _findProp(name, shape.Source), colorName, pen);
            return;
        }

        _moves = pen.Moves;
        var color = new Color(pen.Palette.Find(colorName, shape.Source), shape.Alpha);
        switch (shape)
        {
            case { Box: { } size }:
                AddBox(shape, size * pen.Scale, color, pen);
                break;
            // With two numbers, [^2] is the bottom radius again, so the sides are straight: [20,
            // 50] has radius 20 throughout, while [20, 10, 50] narrows to 10. Another length does
            // not match and falls through to the later cases.
            case { Cyl: [var bottom, .., var height] and { Length: 2 or 3 } }:
                AddCylinder(shape, new Vector3(bottom, shape.Cyl[^2], height) * pen.Scale, color, pen);
                break;
            case { Ball: { } radii }:
                AddBall(shape, radii * pen.Scale, color, pen.At);
                break;
            case { Rod: { } reach }:
                var line = Outlines.From([Iso.ToPicture(pen.At), Iso.ToPicture(pen.At + reach * pen.Scale)]);
                Fill(Outlines.Thicken(line, (shape.Line > 0 ? shape.Line : 8) * pen.Scale), color, shape.Ink ?? true);
                _solids = _solids.Including(pen.At).Including(pen.At + reach * pen.Scale);
                break;
            default:
                AddFlat(shape, color, pen);
                break;
        }
    }

    private void AddProp(Shape shape, Prop piece, string mainColor, Pen pen)
    {
        // Depth is what stops a prop that contains itself: pieces nest up to nine deep, and a
        // shape that names a prop inside the ninth throws.
        if (pen.Nesting > DeepestNesting)
            throw new ContentException(shape.Source, $"'{shape.Prop}' is a piece of itself");

        // A copy, since the prop found is the set's own instance and its defaults must survive for
        // later uses.
        var colors = new Dictionary<string, string>(piece.Colors);
        foreach (var (name, color) in shape.Colors)
            colors[name] = color;
        // "main" is the default Color, so it counts as unset and leaves the piece's own main in
        // place.
        if (mainColor != "main")
            colors["main"] = mainColor;
        Add(piece.Shapes, pen with { Palette = pen.Palette.With(colors), Nesting = pen.Nesting + 1 });
    }

    private void AddBox(Shape shape, Vector3 size, Color color, Pen pen)
    {
        var radius = MathF.Min(shape.Round * pen.Scale, MathF.Min(size.X, size.Y) / 2);
        var bottom = Outlines.RoundRect(size.XY, radius).Transform(Onto(Face.Top, pen.At));
        var top = bottom.Shift(new Vector2(0, -size.Z));
        var body = Outlines.Hull(bottom, top);
        var edge = Iso.ToPicture(pen.At + new Vector3(size.XY / 2, 0));
        // Keeps what lies right of the vertical through the nearest corner: the rectangle is 20000
        // wide and moved by half of that, so its left edge falls there.
        var right =
            Outlines.Intersect(body, Outlines.RoundRect(new Vector2(2e4f), 0).Shift(edge + new Vector2(1e4f, 0)));
        var ink = shape.Ink ?? true;

        // The right face covers part of the first fill, so the outline comes after both, with a
        // clear colour. A corner radius of 8 or more drops the line between the faces.
        Fill(body, Tone(color, Face.Front), ink: false);
        Fill(right, Tone(color, Face.Side), ink && radius < 8);
        Fill(body, Color.Clear, ink);
        AddLid(shape, top, Block.On(pen.At, size), color, pen);
    }

    private void AddCylinder(Shape shape, Vector3 measures, Color color, Pen pen)
    {
        var (bottom, top, height) = (measures.X, measures.Y, measures.Z);
        var lid = Outlines.Oval(new Vector2(top)).Transform(Onto(Face.Top, pen.At + Vector3.UnitZ * height));
        var body = Outlines.Hull(Outlines.Oval(new Vector2(bottom)).Transform(Onto(Face.Top, pen.At)), lid);
        var radius = MathF.Max(bottom, top);
        FillRound(body, color, shape.Ink ?? true, new Vector2(-0.55f, 0) * radius);
        AddLid(shape, lid, Block.On(pen.At, new Vector3(radius * 1.7f, radius * 1.7f, height)), color, pen);
    }

    private void AddLid(Shape shape, PathsD lid, Block block, Color color, Pen pen)
    {
        Fill(lid, Palette.Lit(color), shape.Ink ?? true);
        if (shape.Open is { } inside)
        {
            var rim = Math.Clamp(lid.Bounds().Size.Y * 0.11f, 2.5f, 7);
            Fill(Outlines.Grow(lid, -rim), pen.Palette.Find(inside, shape.Source), ink: rim > 3.5f);
        }

        Occupy(block, shape.Surface);
    }

    private void AddBall(Shape shape, Vector2 radii, Color color, Vector3 foot)
    {
        // The centre sits 0.8 radii above the foot, which puts the top at 1.8 radii, the height of
        // the block below: 40 and 90 for a radius of 50.
        var ball = Outlines.Oval(radii).Shift(Iso.ToPicture(foot) - new Vector2(0, radii.Y * 0.8f));
        FillRound(ball, color, shape.Ink ?? true, radii * new Vector2(-0.3f, -0.2f));
        Occupy(Block.On(foot, new Vector3(radii.X * 1.3f, radii.X * 1.3f, radii.Y * 1.8f)), shape.Surface);
    }

    private void AddFlat(Shape shape, Color color, Pen pen)
    {
        // pen.Scale already includes shape.Scale, so the last step divides it out. With a
        // surrounding scale of 3 and an own scale of 2, the outline grows 6 times but Xy 3 times.
        var flat = FlatOutline(shape).Transform(
            Matrix3x2.CreateRotation(float.DegreesToRadians(shape.Turn))
            * Matrix3x2.CreateScale(shape.Scale)
            * Matrix3x2.CreateTranslation(shape.Xy)
            * Matrix3x2.CreateScale(pen.Scale / shape.Scale));
        var (across, down, outward) = AxesOf(shape.Face);
        var rise = outward * shape.Depth * pen.Scale;
        var face = flat.Transform(Onto(shape.Face, pen.At + rise));
        var ink = shape.Ink ?? shape.Line == 0;

        // The sides run from the raised face back to its plane, and are painted first so that the
        // face covers them.
        if (shape.Depth > 0)
            Fill(Outlines.Sweep(face, -Iso.ToPicture(rise)), Palette.Shaded(color), ink);
        if (shape.Shade)
            FillRound(face, color, ink, face.Bounds().Size * new Vector2(-0.14f, -0.1f));
        else
            Fill(face, Color.Lerp(color, Tone(color, shape.Face), shape.Face == Face.Top ? 1 : DecalShade), ink);

        if (shape.Face == Face.Upright)
            return;

        var (min, max) = flat.Bounds();
        var (start, end) = (pen.At + across * min.X + down * min.Y, pen.At + across * max.X + down * max.Y + rise);
        Occupy(Block.Empty.Including(start).Including(end), shape.Surface);
    }

    private static PathsD FlatOutline(Shape shape)
    {
        var outline = shape switch
        {
            { Path: { } data } =>
                Outlines.Parse(data) ?? throw new ContentException(shape.Source, "this is not SVG path data"),
            { Rect: { } size } => Outlines.RoundRect(size, shape.Round),
            { Oval: { } radii } => Outlines.Oval(radii),
            _ => throw new ContentException(shape.Source, "a shape is a box, cyl, ball, rod, path, rect, oval or prop"),
        };
        // Repeats the first point to close the ring, so that a stroke made from it goes the whole
        // way round. Path data says for itself whether it closes.
        if (shape.Path is null)
            outline[0].Add(outline[0][0]);
        // Line stays unscaled here because AddFlat scales the finished outline.
        return shape.Line > 0 ? Outlines.Thicken(outline, shape.Line) : outline;
    }

    /// <summary>
    /// The last case divides by 2 * Cos30 so that one unit across projects to one pixel right and
    /// none down, which leaves an upright outline undistorted.
    /// </summary>
    private static (Vector3 Across, Vector3 Down, Vector3 Outward) AxesOf(Face face) => face switch
    {
        Face.Front => (Vector3.UnitX, -Vector3.UnitZ, Vector3.UnitY),
        Face.Side => (-Vector3.UnitY, -Vector3.UnitZ, Vector3.UnitX),
        Face.Top => (Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ),
        _ => (new Vector3(1, -1, 0) / (2 * Iso.Cos30), -Vector3.UnitZ, Vector3.UnitY),
    };

    private static Matrix3x2 Onto(Face face, Vector3 origin) =>
        Matrix3x2.Create(Iso.ToPicture(AxesOf(face).Across), Iso.ToPicture(AxesOf(face).Down), Iso.ToPicture(origin));

    // The light stays on the left when the prop is mirrored.
    private Color Tone(Color color, Face face) =>
        face == Face.Top ? Palette.Lit(color)
        : face == (_mirrored ? Face.Front : Face.Side) ? Palette.Shaded(color)
        : color;

    /// <summary>
    /// Surfaces are listed in drawing order, one per copy of a repeated shape, and Row.Surface
    /// indexes that list, so reordering a prop's shapes can change where objects stand. Raising Min
    /// to the top leaves a flat block.
    /// </summary>
    private void Occupy(Block block, bool carries)
    {
        _solids = _solids.Including(block.Min).Including(block.Max);
        if (carries)
            Surfaces.Add(block with { Min = block.Min with { Z = block.Max.Z } });
    }

    /// <summary>
    /// The light is flipped in advance because the marks are flipped after drawing, which brings
    /// the shading back to the same side.
    /// </summary>
    private void FillRound(PathsD region, Color color, bool ink, Vector2 light)
    {
        Fill(region, color, ink: false);
        Fill(Outlines.Crescent(region, light * new Vector2(_mirrored ? -1 : 1, 1)), Palette.Shaded(color), ink: false);
        Fill(region, Color.Clear, ink);
    }

    private void Fill(PathsD region, Color color, bool ink) => Marks.Add(new Mark(region, color, ink, _moves));

    private sealed record Pen(Vector3 At, float Scale, Palette Palette, bool Moves, int Nesting);
}
