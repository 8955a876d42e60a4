using Package.Core;
using Package.ViewSystem;
using Pimlo.Authoring;

namespace Pimlo.Tests;

/// <summary>The page of the interface kit, as the authoring tool previews it, on a test host.</summary>
internal sealed class KitRig : TestHost
{
    public KitRig(params (string Path, string Text)[] files)
        : base(files)
    {
        Page = Build("use: preview/kit", Build("use: preview/stage"));
        Step();
    }

    public SceneObject Page { get; }
    public DiContainer Container => Page.Get<SceneContext>().Container;
    public IUIManager UI => Container.Resolve<UIManager>();
    public KitCounter Counter => this["Counter"].Get<KitCounter>();

    /// <summary>What cancels the operations that a test starts with <see cref="Token"/>.</summary>
    public CancellationTokenSource Source { get; } = new();

    public CancellationToken Token => Source.Token;

    public SceneObject this[string path] => Page.FindChild(path)!;

    public List<T> Live<T>() where T : class => Host.World.FindLive<T>();

    /// <summary>Makes a view on the static screen from a template's text.</summary>
    public T Create<T>(string yaml, ViewRootType layer = ViewRootType.Popups) where T : class, IUIView =>
        UI.Create<T>(Load<Template>(yaml), layer);

    /// <summary>Clicks an object that the pointer can reach, and lets some time pass.</summary>
    public void Click(string path, float seconds = 0)
    {
        Assert.True(Pointer.CanReach(this[path]), $"{path} is out of reach");
        Pointer.Click(this[path]);
        Run(seconds);
    }
}
