using Package.ViewSystem;

namespace Pimlo.Shared;

/// <summary>Leaves the level, without asking, when its button is clicked.</summary>
public sealed class GoHomeButtonController(IButtonView view, ISessionContext context)
{
    /// <param name="ct">Ends with the level.</param>
    public void Setup(CancellationToken ct)
    {
        view.OnClick += context.SetExit;
        ct.Register(() => view.OnClick -= context.SetExit);
    }
}
