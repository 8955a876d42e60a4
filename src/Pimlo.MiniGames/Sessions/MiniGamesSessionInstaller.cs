using Package.Core;
using Package.Session;
using Package.ViewSystem;

namespace Pimlo.MiniGames;

/// <summary>Binds what lives as long as one run of a mini game.</summary>
public sealed class MiniGamesSessionInstaller : CustomInstaller, ISessionInstaller
{
    [Authored] private MiniGameRoot _root = null!;
    [Authored] private UIScreenHandler _uiContainer = null!;
    [Authored] private UIScreenSwitchBase _screenSwitch = null!;

    protected override void InstallBindings()
    {
        Container.InstallModel(_root);
        Container.InstallModel(_uiContainer);
        Container.InstallModel(_screenSwitch);
        Container.InstallService<UIManager>();
        Container.InstallService<MiniGameFactory>();
        Container.InstallService<MiniGameSceneFactory>();

        // The main scene's context stays with the hidden level, where the settings would open unseen.
        var context = new UIContext();
        Container.BindInstance(context, typeof(IUIContext));
        context.Currant = Container.Resolve<IUIManager>();
    }
}
