namespace Orvane;

/// <summary>The strip that slides in at the top of the screen.</summary>
public sealed class AdvertBanner : Component
{
    [Authored] private LayoutRect _strip = null!;
    [Authored] private Animator _animator = null!;

    public float Height => _strip.Size.Y;
    public bool IsShown { get; private set; }

    public override IEnumerable<ContentException> FindMistakes() => _animator.Lacks("Show", "Hide");

    internal void Turn(bool on)
    {
        if (on != IsShown)
            _animator.Trigger(on ? "Show" : "Hide");
        IsShown = on;
    }
}
