using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>The colours of a tooltip.</summary>
public enum ToolTipDesign
{
    Blue,
    Yellow,
}

/// <summary>Shows one bubble of rewards at a time, until the next press or for a few seconds.</summary>
public interface IToolTipEmitter
{
    /// <summary>Shows a bubble that points at <paramref name="root"/>, in place of the one before.</summary>
    void Request(
        SceneObject? root, IReadOnlyList<RewardData>? rewards, CancellationToken ct, float scale, ToolTipDesign design);
}

/// <inheritdoc cref="IToolTipEmitter"/>
public sealed class ToolTipService(IUIContext uiManager) : IToolTipEmitter, ITickable
{
    private const float AWAIT_TIME = 5;

    private readonly LatestRun _run = new();
    private IToolTipView? _view;

    public void Request(
        SceneObject? root, IReadOnlyList<RewardData>? rewards, CancellationToken ct, float scale, ToolTipDesign design)
    {
        if (root is null || rewards is null)
            return;

        HidePrev(ct);
        Show(root, rewards, scale, design, ct).Forget();
    }

    public void Tick()
    {
        if (Host.Current.Input.Touches is [{ Phase: TouchPhase.Began }, ..])
            HidePrev(CancellationToken.None);
    }

    private async Task Show(
        SceneObject root, IReadOnlyList<RewardData> rewards, float scale, ToolTipDesign design, CancellationToken ct)
    {
        var shown = _run.Begin(ct);
        _view = uiManager.Instantiate<IToolTipView>();
        if (_view is null)
            return;

        _view.Root.SetParent(root);
        _view.Root.LocalPosition = Vector3.Zero;
        await _view.Setup(rewards, scale, design, shown);
        await Wait.Seconds(AWAIT_TIME, shown);
        HidePrev(ct);
    }

    private void HidePrev(CancellationToken ct)
    {
        _run.Cancel();
        _view?.Close(ct).Forget();
        _view = null;
    }
}
