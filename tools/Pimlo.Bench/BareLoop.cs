using Pimlo.Testing;

namespace Pimlo.Bench;

/// <summary>The host's frame loop with an empty scene, in a window: what the game's frames are held against.</summary>
internal sealed class BareLoop : IDisposable
{
    private readonly GlWindow _window;
    private readonly TestHost _test = new();

    public BareLoop(GlWindow window)
    {
        _window = window;
        Screen.Attach(window, _test.Host);
    }

    /// <summary>Steps and draws one frame, and answers its milliseconds.</summary>
    public double Frame()
    {
        _test.Step();
        return Screen.Frame(_window, _test);
    }

    /// <summary>Steps and draws one frame, and answers the bytes that it allocated.</summary>
    public double Bytes() => Measure.Bytes(() => Frame());

    public void Dispose() => _test.Dispose();
}
