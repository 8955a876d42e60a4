using System.Reflection;
using Package.Core;
using Package.SoundSystem;
using Package.ViewSystem;
using Pimlo.Shared;

namespace Pimlo.Authoring;

/// <summary>
/// Connects a previewed popup, or any template whose components ask for services, to the game's real services.
/// The settings popup plays the music.
/// </summary>
public static class ServicesPreview
{
    private const BindingFlags Members =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Whether something on or below the object is filled by the container.</summary>
    public static bool Wants(SceneObject shown) => shown.Find<AnimatedPopup>() is not null
        || shown.FindAll<Component>().Any(each => AsksForServices(each.GetType()));

    public static async Task Run(Host host, SceneObject shown)
    {
        var services = host.Assets.Load<Template>("preview/services").Instantiate().Get<SceneContext>().Container;
        shown.FindAll<Component>().ForEach(component => TryInject(services, component));
        services.Resolve<ISceneTransition>().InstantHide();
        await services.Resolve<ISoundService>().Initialize();
        if (shown.Find<AnimatedPopup>() is ISettingsPopup settings)
            RunSettings(services, settings, shown.Lifetime).Forget();
    }

    /// <summary>A component that needs a level or a session around it stays as it is, with a word why.</summary>
    private static void TryInject(DiContainer services, Component component)
    {
        try
        {
            services.Inject(component);
        }
        catch (InjectionException exception)
        {
            Console.Error.WriteLine($"{component.Owner.Name}: {exception.Message}");
        }
    }

    private static bool AsksForServices(Type? type)
    {
        for (; type is not null && type != typeof(Component); type = type.BaseType)
        {
            if (type.GetFields(Members).Any(field => field.IsDefined(typeof(InjectAttribute))) ||
                type.GetProperties(Members).Any(property => property.IsDefined(typeof(InjectAttribute))))
                return true;
        }

        return false;
    }

    private static async Task RunSettings(DiContainer services, ISettingsPopup popup, CancellationToken ct)
    {
        await services.Resolve<ISettingsService>().Initialize();
        services.Resolve<ISoundService>().PlayMusic(MusicSoundType.MainMusic);
        await services.Instantiate<SettingsPopupController>(popup).Request(ct);
    }
}
