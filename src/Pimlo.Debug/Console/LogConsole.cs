/*
 * Queues and counts each log line as it is written, and makes labels for the queued lines only
 * while the window is open. Created subscribes to the log and Destroyed unsubscribes. Update moves
 * the queue into the list, then trims the list and keeps it scrolled to the end if it was there.
 */
using System.Text.RegularExpressions;

namespace Pimlo.Debug;

/// <summary>The log inside the game: a tag that counts its lines, and opens a list of the latest.</summary>
public sealed partial class LogConsole : Component, IUpdate
{
    /// <summary>
    /// Limits the waiting queue and the list alike, since a longer queue would only make labels
    /// that are trimmed at once.
    /// </summary>
    private const int MostLines = 100;
    private const int LongestLine = 400;

    private readonly Queue<LogLine> _unshown = new();
    private readonly Dictionary<Severity, int> _counts = [];
    [Authored] private Button _open = null!;
    [Authored] private Button _close = null!;
    [Authored] private Button _clear = null!;
    [Authored] private SceneObject _window = null!;
    [Authored] private ScrollArea _list = null!;
    [Authored] private Template _lineTemplate = null!;
    [Authored] private Dictionary<Severity, Label> _counters = [];
    /// <summary>
    /// Needs an entry for each severity that is logged, because ShowNewLines looks it up without a
    /// fallback. A severity missing from the counters is merely not shown.
    /// </summary>
    [Authored] private Dictionary<Severity, Color> _colors = [];

    /// <summary>The console on the screen, if there is one.</summary>
    public static LogConsole? Instance => Host.Current.World.FindLive<LogConsole>().FirstOrDefault();

    private SceneObject Lines => _list.Content.Owner;

    /// <summary>Fifty characters without a space, after which a label has to be allowed to wrap.</summary>
    [GeneratedRegex(@"\S{50}")]
    private static partial Regex LongWord { get; }

    void IUpdate.Update()
    {
        if (_window.Active && _unshown.Count > 0)
            ShowNewLines();
    }

    protected override void Created()
    {
        Host.Log.Written += Note;
        _open.Clicked += () => _window.Active = !_window.Active;
        _close.Clicked += () => _window.Active = false;
        _clear.Clicked += Clear;
        ShowCounts();
    }

    /// <summary>
    /// The log is static and would go on calling a destroyed console.
    /// </summary>
    protected override void Destroyed() => Host.Log.Written -= Note;

    private void Note(LogLine line)
    {
        _unshown.Enqueue(line);
        // Drops the oldest waiting line but not its count: after 250 lines with the window closed,
        // the counters add up to 250 and 100 lines are shown.
        if (_unshown.Count > MostLines)
            _unshown.Dequeue();
        _counts[line.Severity] = _counts.GetValueOrDefault(line.Severity) + 1;
        ShowCounts();
    }

    private void ShowCounts()
    {
        foreach (var (severity, counter) in _counters)
            counter.Text = $"{_counts.GetValueOrDefault(severity)}";
    }

    private void ShowNewLines()
    {
        // Y is 0 at the end of the list. It is read before lines are added, because they change
        // the height it is measured against.
        var followsEnd = _list.NormalizedPosition.Y < 0.01f;
        while (_unshown.TryDequeue(out var line))
        {
            var label = _lineTemplate.Instantiate(Lines).Get<Label>();
            // Cut before the spaces go in, so the label can be a little longer than the limit. A
            // word of 120 characters gets a space after its 50th and its 100th.
            var text = line.Text.Length > LongestLine ? $"{line.Text[..LongestLine]}…" : line.Text;
            (label.Text, label.Color) = (LongWord.Replace(text, "$0 "), _colors[line.Severity]);
        }

        KeepLines(MostLines);
        // The new height has to be known before the list is scrolled to its end.
        Layout.Refresh(_window);
        if (followsEnd)
            _list.NormalizedPosition = Vector2.Zero;
    }

    private void Clear()
    {
        KeepLines(0);
        _counts.Clear();
        ShowCounts();
    }

    /// <summary>
    /// Removes from the front, where the oldest lines are; a count of 0 removes them all. The list
    /// is a copy, because destroying a line changes the children being walked.
    /// </summary>
    private void KeepLines(int count) => Lines.Children.SkipLast(count).ToList().ForEach(line => line.DestroyNow());
}
