namespace Pimlo.Shared;

/// <summary>The start-up screen. The first one made outlives every scene, and any other destroys itself.</summary>
public sealed class LoadingScreen : Component, IUpdate
{
    [Authored] private float _progressBarSmooth;
    [Authored] private SceneObject _root = null!;
    [Authored] private ProgressBar _progressBar = null!;

    public static LoadingScreen Instance => Host.Current.Shared<Slot<LoadingScreen>>().Value
        ?? throw new InvalidOperationException("The scene has no loading screen.");

    /// <summary>Whether it shows.</summary>
    public bool State
    {
        get => _root.Active;
        set => _root.Active = value;
    }

    /// <summary>Where the bar is heading, from 0 to 1.</summary>
    public float Progress
    {
        get;
        set => field = Maths.Clamp01(value);
    }

    void IUpdate.Update() => _progressBar.Value =
        float.Lerp(_progressBar.Value, Progress, Maths.Clamp01(_progressBarSmooth * Host.Time.Delta));

    protected override void Created()
    {
        var slot = Host.Shared<Slot<LoadingScreen>>();
        if (slot.Value is { IsDestroyed: false })
        {
            Owner.Destroy();
            return;
        }

        Owner.SetParent(null);
        (slot.Value, Owner.OutlivesScene) = (this, true);
    }
}
