using System.Reflection;

namespace Pimlo.Engine;

/// <summary>What a <see cref="Host"/> is started with.</summary>
public sealed record HostOptions
{
    /// <summary>Where preferences, the log and caches are kept.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The names of the host's own files in the data folder.</summary>
    public DataFiles Files { get; init; } = new("host.log", "host.prev.log", "host.lock");

    /// <summary>Reads the game's settings from the data folder once it is open. Without them, no server.</summary>
    public Func<DataFolder, IHostSettings> Settings { get; init; } = _ => new NoSettings();

    public string ContentFolder { get; init; } = Assets.FindShippedFolder();

    /// <summary>The assemblies, besides the engine, whose components and assets the content may name.</summary>
    public IReadOnlyList<Assembly> Assemblies { get; init; } = [];

    /// <summary>The template key of each scene, by index.</summary>
    public IReadOnlyList<string> Scenes { get; init; } = [];

    /// <summary>The key of the <see cref="TextTable"/> that labels take their texts from.</summary>
    public string Texts { get; init; } = "text/en";

    /// <summary>Hears the log from its first line on.</summary>
    public Action<LogLine>? LogListener { get; init; }

    public Device Device { get; init; } = new();

    /// <summary>Makes and moves the files that the game keeps.</summary>
    public Disk Disk { get; init; } = new();

    /// <summary>The calendar clock.</summary>
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Seeds <see cref="Host.Random"/>.</summary>
    public int? Seed { get; init; }

    /// <summary>
    /// Background work is finished before each frame, so that a seeded run repeats. A test of what gives up on slow
    /// work may turn it off for a while.
    /// </summary>
    public bool Deterministic { get; set; }

    private sealed class NoSettings : IHostSettings
    {
        public Uri? Catalog => null;
    }
}
