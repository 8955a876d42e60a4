namespace Pimlo.Testing;

/// <summary>A level list of rooms of a sticker or two, for journeys that only pass through.</summary>
public static class TestRooms
{
    /// <summary>The index of a room with one default and one premium sticker, which is linked to the next.</summary>
    public const int Premium = 1;

    private const string Decor =
        "{ key: Bedroom, name: level/bedroom, scene: levels/bedroom#scene, entities: levels/bedroom#entities }";

    private static readonly string[] Keys = ["First", "Second", "Annex", "Third", "Fourth"];

    /// <summary>Pass it as the content of <see cref="TestGame.Start"/>.</summary>
    public static (string Path, string Text)[] Content =>
    [
        .. Keys.Select(key => ($"test-rooms/{key}.yaml", Room(key))),
        ("sequence/catalogue.yaml",
            $"type: GlobalLevelContainer\nlevels: [{string.Join(", ", Keys.Select(Entry))}, {Decor}]"),
        ("decor/catalogue.yaml", "type: MetaGameDataProvider\nlevels: [decor/bedroom]"),
        ("sequence/default.yaml", $"type: LocalLevelContainer\nsequence: [{string.Join(", ", Keys)}]"),
    ];

    private static string Entry(string key) => $$"""
        { key: {{key}}, name: level/bakery, scene: "test-rooms/{{key}}#scene", entities: "test-rooms/{{key}}#entities",
          links: [{{(key == Keys[Premium] ? $"{{ id: {Keys[Premium + 1]}, coords: [1, 0] }}" : "")}}] }
        """;

    private static string Room(string key) => $$"""
        type: Room
        id: {{key}}
        props: [props/bakery, props/common]
        backdrop: [$backdropTop, $backdropBottom]
        colors: { floor: fff2dc, floor2: f6d6ae, wall: fde6d8, wall2: f9cfc8, wainscot: mint, trim: wood }
        floor: [{ prop: tiles }]
        rightWall: [{ prop: wall }]
        leftWall: [{ prop: wall }]
        sequence:
          - { pk: 0000000a, prop: counter, at: [430, 280] }
          {{(key == Keys[Premium] ? "- premium\n  - { pk: 0000000b, prop: cat, at: [480, 480] }" : "")}}
        """;
}
