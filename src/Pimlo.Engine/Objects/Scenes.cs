namespace Pimlo.Engine;

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    /// <summary>The progress at which a held load waits.</summary>
    public const float Ready = 0.9f;

    public float Progress { get; internal set; }

    /// <summary>While true, the loaded scene does not replace the current one.</summary>
    public bool IsHeld { get; set; }
}

/// <summary>Loads the scenes of <see cref="HostOptions.Scenes"/>: templates that replace the whole world.</summary>
public sealed class Scenes(Host host)
{
    /// <summary>The root object of the current scene, which bears the scene's name.</summary>
    public SceneObject? Current { get; private set; }

    public SceneLoad Load(int index, bool held = false)
    {
        var load = new SceneLoad { IsHeld = held };
        Run(host.Options.Scenes[index], load).Forget();
        return load;
    }

    /// <summary>Replaces the current scene at once.</summary>
    public void Open(Template scene)
    {
        host.World.Clear(keep: top => top.OutlivesScene);
        scene.Instantiate(prepare: root => Current = root);
    }

    private async Task Run(string key, SceneLoad load)
    {
        var scene = await host.Assets.LoadAsync<Template>(key);
        load.Progress = SceneLoad.Ready;
        await Wait.Until(() => !load.IsHeld);
        Open(scene);
        load.Progress = 1;
    }
}
