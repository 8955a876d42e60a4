using System.Text.Json;

namespace Pimlo.Engine;

/// <summary>
/// Texts and whole numbers that outlive the process. The changes of one frame reach the disk together, off the main
/// thread, and replace the file in one step. A value of another kind in the file reads as a text, and is written back
/// as it was until the game sets it.
/// </summary>
public sealed class Preferences
{
    private const float RetrySeconds = 1;

    private readonly Dictionary<string, object> _values = [];
    private readonly Host _host;
    private readonly string _path;
    private Task<string?>? _write;
    private bool _hasChanges;
    private bool _isFrozen;
    private string? _failure;
    private float _retryAt;

    internal Preferences(Host host)
    {
        (_host, _path) = (host, host.Data["preferences.json"]);
        if (File.Exists(_path))
            Read();
    }

    /// <summary>Raised on the main thread with the reason when a write fails, and again only for another.</summary>
    public event Action<string>? SaveFailed;

    /// <summary>Why the last write failed, or null when it did not.</summary>
    public string? Failure => _failure;

    public bool Has(string key) => _values.ContainsKey(key);

    /// <summary>The text under a key; a number reads as its digits.</summary>
    public string? GetText(string key) => _values.GetValueOrDefault(key)?.ToString();

    public int GetInt(string key, int otherwise = 0) => _values.GetValueOrDefault(key) as int? ?? otherwise;

    public void Set(string key, string text) => Store(key, text);

    public void Set(string key, int number) => Store(key, number);

    public void Delete(string key) => _hasChanges |= !_isFrozen && _values.Remove(key);

    public void DeleteAll()
    {
        _values.Clear();
        _hasChanges = true;
    }

    /// <summary>Ignores what is set or deleted from now on, so that the next run finds what is there now.</summary>
    public void Freeze() => _isFrozen = true;

    /// <summary>Starts writing this frame's changes, unless a write is under way or has only just failed.</summary>
    internal void Save()
    {
        if (_write is { IsCompleted: false } && !_host.Options.Deterministic)
            return;

        FinishWrite();
        if (_hasChanges && _host.Time.UnscaledElapsed >= _retryAt)
            StartWrite();
    }

    internal void SaveNow()
    {
        FinishWrite();
        if (_hasChanges)
            StartWrite();
        FinishWrite();
    }

    private void Store(string key, object value)
    {
        if (_isFrozen)
            return;

        _hasChanges |= !value.Equals(_values.GetValueOrDefault(key));
        _values[key] = value;
    }

    private void Read()
    {
        try
        {
            if (DataFolder.IsLink(_path))
            {
                var aside = Aside();
                File.Move(_path, aside);
                _host.Log.Error($"{Path.GetFileName(_path)} is a link, which the game does not write through; "
                    + $"it was set aside as {aside}");
                return;
            }

            if (ReadText() is not { } text || PreferencesText.Read(text) is not { } members)
            {
                var aside = Aside();
                File.Move(_path, aside);
                _host.Log.Error($"The preferences cannot be read and were set aside as {aside}");
                return;
            }

            foreach (var (key, value) in members.Values)
                _values[key] = value;
            var twice = members.Twice.Select(twin => $"'{twin.Name}' as '{KeepBroken(twin.Name, twin.Hidden)}'")
                .ToList();
            if (members.Break is null && members.Unread.Count == 0 && twice.Count == 0)
                return;

            // The file is kept whole beside the one that the next write makes of what could be read.
            var copy = Aside();
            File.Copy(_path, copy);
            _hasChanges = true;
            var unread = string.Join(", ", members.Unread);
            if (twice.Count > 0)
            {
                _host.Log.Error($"The preferences give a name twice, and only the last is read; what it hid is kept: "
                    + $"{string.Join(", ", twice)}. The file was kept as {copy}");
            }

            if (members.Break is { } at)
            {
                _host.Log.Error($"The preferences are damaged at character {at}: what was read before is kept"
                    + (unread.Length > 0 ? $", but for {unread}" : "")
                    + $", and the whole file was set aside as {copy}");
            }
            else if (unread.Length > 0)
            {
                _host.Log.Error(
                    $"Some preferences cannot be read and are left out: {unread}. The file was kept as {copy}");
            }
        }
        catch (Exception exception) when (DataFolder.IsRefusal(exception))
        {
            throw new StartupException($"Cannot read {_path}: {exception.Message}");
        }
    }

    // A pipe, a device or a huge file in the place of the preferences is set aside as a file that does not parse.
    private string? ReadText()
    {
        try
        {
            return PlainFile.ReadText(_path);
        }
        catch (InvalidOperationException exception)
        {
            _host.Log.Warning(exception.Message);
            return null;
        }
    }

    /// <summary>
    /// Keeps a value that a later one hid under the first of "key_broken", "key_broken_2" and so on that is free, as
    /// the records keep a text that they cannot read.
    /// </summary>
    private string KeepBroken(string key, object value)
    {
        var aside = Enumerable.Range(1, int.MaxValue)
            .Select(copy => copy == 1 ? $"{key}_broken" : $"{key}_broken_{copy}")
            .First(name => !_values.ContainsKey(name));
        _values[aside] = value;
        return aside;
    }

    private string Aside() =>
        Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.broken-{n}").First(path => !File.Exists(path));

    private void StartWrite()
    {
        var snapshot = _values.ToArray();
        _hasChanges = false;
        _write = Task.Run(() => Write(_path, snapshot));
    }

    private void FinishWrite()
    {
        if (_write is null)
            return;

        var failure = _write.Result;
        if (failure is not null)
            (_hasChanges, _retryAt) = (true, _host.Time.UnscaledElapsed + RetrySeconds);
        var isNew = failure is not null && failure != _failure;
        (_write, _failure) = (null, failure);
        if (!isNew)
            return;

        _host.Log.Error($"The preferences could not be saved and will be tried again: {failure}");
        foreach (var handler in Delegate.EnumerateInvocationList(SaveFailed))
            _host.Guard(handler, failure!);
    }

    /// <summary>Answers why the write failed, or null.</summary>
    private static string? Write(string path, KeyValuePair<string, object>[] values)
    {
        try
        {
            DataFolder.Write(path, file =>
            {
                WriteJson(file, values);
                if (file.Length > PlainFile.Largest)
                    throw new IOException($"they would be larger than {PlainFile.Largest >> 20} MB, "
                        + "which is more than the game reads back.");
            });
            return null;
        }
        catch (Exception exception) when (DataFolder.IsRefusal(exception))
        {
            return exception.Message;
        }
    }

    private static void WriteJson(Stream stream, KeyValuePair<string, object>[] values)
    {
        using var json = new Utf8JsonWriter(stream, new JsonWriterOptions
        {
            Indented = true,
            Encoder = System.Text.Encodings.Web.JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        });
        json.WriteStartObject();
        foreach (var (key, value) in values)
        {
            switch (value)
            {
                case int number:
                    json.WriteNumber(key, number);
                    break;
                case RawJson raw:
                    json.WritePropertyName(key);
                    json.WriteRawValue(raw.Json);
                    break;
                default:
                    json.WriteString(key, (string)value);
                    break;
            }
        }

        json.WriteEndObject();
    }
}
