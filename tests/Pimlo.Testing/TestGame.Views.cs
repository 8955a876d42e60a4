using Package.Core;
using Package.ViewSystem;

namespace Pimlo.Testing;

public sealed partial class TestGame
{
    /// <summary>Makes an empty screen the current one, for views that no state of the game shows yet.</summary>
    /// <param name="gameView">The name of a view interface that gets a handler of its own.</param>
    /// <param name="bind">Adds what the screen's controllers need.</param>
    public IUIManager OpenScreen(string? gameView = null, Action<DiContainer>? bind = null)
    {
        if (State is Shared.IMetaState home)
            Finish(home.Exit());
        Resolve<Shared.ISceneTransition>().InstantHide();
        var canvas = Build($$"""
            use: views/session-canvas
            Canvas: { sortingOrder: 50 }
            set:
              Static: { UIScreen: { gameHandlers: { {{(gameView is null ? "" : $"{gameView}: Own")}} } } }
              SafeArea: { BannerAdjust: { ratio: -1 } }
              Game:
                BannerAdjust: { ratio: -1 }
                children: [{ name: Own, use: views/pop-handler, rect: { anchor: fill } }]
            """);
        var container = new DiContainer(Container);
        container.InstallUI(canvas.Get<UIScreenHandler>());
        bind?.Invoke(container);
        container.InjectTree(canvas);

        var manager = container.Resolve<IUIManager>();
        manager.SetCurrant();
        manager.State = true;
        Step();
        return manager;
    }
}
