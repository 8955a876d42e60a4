namespace Package.Core;

/// <summary>The context of a local sub-container.</summary>
public interface IContext
{
    DiContainer Container { get; }

    void Initialize(DiContainer container);
}

public sealed class LocalKernel : Kernel;

/// <summary>A context that is handed its container, and outlives scenes. All share the last one given.</summary>
public sealed class LocalContext : Context, IContext
{
    public static DiContainer? DiContainer => Host.Current.Shared<Latest>().Container;

    public override DiContainer Container
    {
        get => DiContainer!;
        protected set => Host.Shared<Latest>().Container = value;
    }

    public void Initialize(DiContainer container)
    {
        container.BindInstance(this, typeof(Context), typeof(LocalContext));
        Install<LocalKernel>(container, "LocalContextKernel");
        container.BindInstance(Owner.Children[0].Get<LocalKernel>(), typeof(Kernel), typeof(LocalKernel));
    }

    protected override void Created() => Owner.OutlivesScene = true;

    private sealed class Latest
    {
        public DiContainer? Container { get; set; }
    }
}
