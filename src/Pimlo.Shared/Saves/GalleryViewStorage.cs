namespace Pimlo.Shared;

/// <summary>What is saved of the gallery.</summary>
public sealed class GalleryViewSaveData
{
    public float LastScroll = 1;
}

/// <summary>Where the player left the gallery.</summary>
public interface IGalleryViewStorage
{
    float Scroll { get; set; }
}

/// <inheritdoc cref="IGalleryViewStorage"/>
public sealed class GalleryViewStorage : StorageBase<GalleryViewSaveData>, IGalleryViewStorage
{
    public override string Key => "gallery_view";

    public float Scroll
    {
        get => Value.LastScroll;
        set => Change(record => record.LastScroll = value);
    }
}
