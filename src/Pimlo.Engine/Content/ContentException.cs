namespace Pimlo.Engine;

/// <summary>A place in a content file.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    public override string ToString() => $"{File}:{Line}";
}

/// <summary>A mistake in a content file.</summary>
public sealed class ContentException(SourceLine at, string problem) : Exception($"{at}: {problem}")
{
    public SourceLine At { get; } = at;

    /// <summary>The file is sound, but asks for more than the game gives anything of its kind.</summary>
    public bool IsOverLimit { get; init; }
}
