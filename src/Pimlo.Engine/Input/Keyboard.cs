namespace Pimlo.Engine;

/// <summary>A key, numbered by the character that it types, or by the window's code for one that types none.</summary>
public enum KeyboardKey
{
    Backspace = 8,
    Enter = 13,
    Escape = 27,
    A = 'a', B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F11 = 0x4000_0044,

    /// <summary>Either Alt key.</summary>
    Alt = 0x4000_00e2,
}

/// <summary>The keys of this frame. While a text field has the focus, it alone hears what is pressed.</summary>
public sealed class Keyboard(Host host)
{
    private readonly Queue<Action> _reports = new();
    private readonly HashSet<KeyboardKey> _wentDown = [];
    private readonly HashSet<KeyboardKey> _wentUp = [];
    private readonly HashSet<KeyboardKey> _held = [];

    /// <summary>The text field that is being typed into.</summary>
    public TextField? Focus { get; internal set; }

    public bool WentDown(KeyboardKey key) => _wentDown.Contains(key);

    public bool WentUp(KeyboardKey key) => _wentUp.Contains(key);

    /// <summary>The key is down, wherever the focus is.</summary>
    public bool IsDown(KeyboardKey key) => _held.Contains(key);

    /// <param name="isRepeat">The key is being held, which only a text field cares about.</param>
    public void Press(KeyboardKey key, bool isRepeat = false) => _reports.Enqueue(() =>
    {
        _held.Add(key);
        if (Focus is not null)
            Focus.Press(key);
        else if (!isRepeat)
            _wentDown.Add(key);
    });

    public void Release(KeyboardKey key) => _reports.Enqueue(() =>
    {
        _held.Remove(key);
        _wentUp.Add(key);
    });

    public void Type(string text) => _reports.Enqueue(() => Focus?.Type(text));

    internal void Advance()
    {
        _wentDown.Clear();
        _wentUp.Clear();
        while (_reports.TryDequeue(out var report))
            host.Guard(static apply => apply(), report);
    }
}
