namespace Pimlo.Debug;

/// <summary>Runs the game four times as fast while R is held, and eight times while T is.</summary>
public sealed class DebugKeyboardRewindActivation
{
    private readonly Host _host = Host.Current;

    /// <summary>Listens for the rest of the run.</summary>
    public void Start() => Rewind().Forget();

    private async Task Rewind()
    {
        while (true)
        {
            await Wait.Frame();
            Follow(KeyboardKey.R, scale: 4);
            Follow(KeyboardKey.T, scale: 8);
        }
    }

    private void Follow(KeyboardKey key, float scale)
    {
        if (_host.Keyboard.WentDown(key))
            _host.Time.Scale = scale;
        if (_host.Keyboard.WentUp(key))
            _host.Time.Scale = 1;
    }
}
