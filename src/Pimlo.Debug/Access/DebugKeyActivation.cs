/*
 * Checks the keyboard on each frame while active, and raises an event on the frame a key goes
 * down. The owner subscribes to the events and then calls Activate.
 */
using R3;

namespace Pimlo.Debug;

/// <summary>Reports presses of the two debug keys.</summary>
public sealed class DebugKeyActivation(KeyboardKey debugKey, KeyboardKey viewKey) : IDisposable
{
    private readonly Host _host = Host.Current;
    private readonly CompositeDisposable _disposables = [];

    public event Action? OnDebug;
    public event Action? OnView;

    /// <summary>Starts or stops listening.</summary>
    public void Activate(bool value)
    {
        // Clearing first keeps a second Activate(true) from raising each event twice for one
        // press.
        _disposables.Clear();
        if (!value)
            return;

        Watch(debugKey, () => OnDebug?.Invoke());
        Watch(viewKey, () => OnView?.Invoke());
    }

    public void Dispose() => _disposables.Clear();

    /// <summary>
    /// The handler runs inside the host's Guard, and its subscription joins the set that Activate
    /// and Dispose clear.
    /// </summary>
    private void Watch(KeyboardKey key, Action pressed) => _host.Frames
        .Where(_ => _host.Keyboard.WentDown(key))
        .Subscribe(_ => _host.Guard(static call => call(), pressed))
        .AddTo(_disposables);
}
