namespace Pimlo.Core;

/// <summary>Which sound an entity makes when it is placed, if it has no clip of its own.</summary>
public interface ISoundTag
{
    SoundsTags Value { get; }

    /// <summary>Whether clip number <see cref="Index"/> of the category plays, rather than a random one.</summary>
    bool UseIndex { get; }

    int Index { get; }

    static (SoundsTags Value, bool UseIndex, int Index) Get(IEntity entity) =>
        entity.Root.Find<ISoundTag>() is { } tag ? (tag.Value, tag.UseIndex, tag.Index) : default;
}

/// <summary>Unless it is given a category that stands by itself, the tag derives one from its entity's id.</summary>
public sealed class SoundTag : Component, ISoundTag
{
    [Authored] private IEntity _entity = null!;

    [Authored] public SoundsTags Value { get; set; }
    [Authored] public bool UseIndex { get; set; }
    [Authored] public int Index { get; set; }

    protected override void Activated()
    {
        if (Value == SoundsTags.None || SoundCategoryMapper.FilterCategory(Value) != Value)
            Value = SoundCategoryMapper.GetCategoryFiltered(_entity.Id);
    }
}
