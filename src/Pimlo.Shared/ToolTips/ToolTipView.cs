using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>A bubble that lists rewards.</summary>
public interface IToolTipView : IUIView
{
    /// <summary>Fills the bubble, and ends when it has grown.</summary>
    Task Setup(IReadOnlyList<RewardData> rewards, float scale, ToolTipDesign design, CancellationToken ct);

    /// <summary>Shrinks the bubble, and disposes it.</summary>
    Task Close(CancellationToken ct);
}
