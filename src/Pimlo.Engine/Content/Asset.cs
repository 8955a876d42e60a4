namespace Pimlo.Engine;

/// <summary>Content that can say what is wrong with it, beyond what loading it shows.</summary>
public interface IChecked
{
    IEnumerable<ContentException> FindMistakes();
}

/// <summary>A record that is told where it was written, so that it can name the line of a mistake.</summary>
public interface ISourced
{
    SourceLine Source { get; set; }
}

/// <summary>Something loaded by key from the content. A YAML file names its asset class under <c>type</c>.</summary>
public abstract class Asset : IChecked, ISourced
{
    /// <summary>The file's path in the content, without its extension; empty when made in code or in place.</summary>
    public string Key { get; internal set; } = "";

    public SourceLine Source { get; set; }

    public virtual IEnumerable<ContentException> FindMistakes() => [];

    /// <summary>An asset derived from this one, which the content names as <c>key#name</c>.</summary>
    public virtual Asset? Derived(string name) => null;

    /// <summary>Slow work that an asynchronous load finishes before it hands the asset over.</summary>
    public virtual Task Prepare() => Task.CompletedTask;
}

/// <summary>Names an asset without loading it.</summary>
public sealed record AssetKey(string Key)
{
    public override string ToString() => Key;
}
