using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>The switch of the running level's tweezers. Once it has been seen, each new level gets them.</summary>
public sealed class TweezersTool : DebugSavableToggleTool<TweezersAction>
{
    protected override void OnAwake()
    {
        base.OnAwake();
        DevelopmentAction.Context.OnControllerInitialized += UpdateState;
    }

    private void UpdateState() => DevelopmentAction.Invoke(true);
}

/// <summary>Tells the running level whether to show its tweezers.</summary>
public sealed class TweezersAction(ISessionContext context) : IDebugAction<bool>
{
    public ISessionContext Context => context;

    public void Invoke(bool value) => context.CallCommand(GameConst.Debug.TWEEZERS_STATE, value);
}
