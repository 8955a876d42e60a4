using Pimlo.Shared;

namespace Pimlo.Game;

/// <summary>The scene sounds, which can be read once they are loaded.</summary>
public interface ISoundsLibrary
{
    IReadOnlyList<CategorySound> Category { get; }
    IReadOnlyList<GenericSound> Generic { get; }

    Task Initialize(CancellationToken ct);
}

/// <inheritdoc cref="ISoundsLibrary"/>
public sealed class SoundsLibraryWrapper : AsyncConfig<SoundsLibraryConfig>, ISoundsLibrary
{
    public IReadOnlyList<CategorySound> Category => Asset.Value!.Category;
    public IReadOnlyList<GenericSound> Generic => Asset.Value!.Generic;

    public Task Initialize(CancellationToken ct) => Asset.Load(ct);
}
