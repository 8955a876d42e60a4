namespace Package.ViewSystem;

/// <summary>Makes the handler on the same object appear and disappear. A cancellation leaves it where it is.</summary>
public interface IHandlerAnimation
{
    void SetState(bool show);

    Task Show(ShowTypes showType, CancellationToken ct);

    Task Hide(ShowTypes showType, CancellationToken ct);
}

public abstract class HandlerAnimationBase : Component, IHandlerAnimation
{
    public abstract void SetState(bool show);

    public abstract Task Show(ShowTypes showType, CancellationToken ct);

    public abstract Task Hide(ShowTypes showType, CancellationToken ct);
}

public sealed class EmptyHandlerAnimation : HandlerAnimationBase
{
    public override void SetState(bool show) { }

    public override Task Show(ShowTypes showType, CancellationToken ct) => Task.CompletedTask;

    public override Task Hide(ShowTypes showType, CancellationToken ct) => Task.CompletedTask;
}
