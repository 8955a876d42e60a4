namespace Pimlo.Shared;

/// <summary>The look of a sticker pack: the strip that is torn off, and the rest.</summary>
public sealed record PackViewConfig
{
    public required Sprite Top { get; init; }
    public required Sprite Bottom { get; init; }
}

/// <summary>A sticker pack that can be torn open.</summary>
public sealed class PackWorldView : Component
{
    [Authored] private string _openTrigger = "Open";
    [Authored] private Animator _animator = null!;
    [Authored] private Image _bottomView = null!;

    /// <summary>Shows the strip.</summary>
    [Authored] private Image _meshRenderer = null!;

    public void Setup(PackViewConfig config)
    {
        (_bottomView.Sprite, _meshRenderer.Sprite) = (config.Bottom, config.Top);
        (_meshRenderer.SortingLayer, _meshRenderer.SortingOrder) = (_bottomView.SortingLayer, _bottomView.SortingOrder);
    }

    /// <summary>Tears the pack open.</summary>
    public void Play() => _animator.Trigger(_openTrigger);

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks(_openTrigger);
}
