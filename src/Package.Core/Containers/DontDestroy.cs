namespace Package.Core;

/// <summary>A component of which one copy lives through every scene; a second destroys its object.</summary>
public abstract class DontDestroy<T> : Component where T : DontDestroy<T>
{
    protected override void Created()
    {
        if (Host.World.FindLive<T>().Any(other => other != this))
            Owner.Destroy();
        Owner.OutlivesScene = true;
    }
}

public sealed class GlobalEventSystem : DontDestroy<GlobalEventSystem>;

/// <summary>An asset of which there is one, under the name of its class.</summary>
public abstract class SingletonConfigAsset<T> : Asset where T : SingletonConfigAsset<T>
{
    public static T? Instance => Host.Current.Assets.Find<T>(typeof(T).Name);
}
