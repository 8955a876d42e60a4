using Package.Logging;
using Package.Slack;
using Pimlo.Shared;

namespace Pimlo.Debug;

/// <summary>Turns the player's progress into a text, and back.</summary>
public sealed class TransferProgressAction(IStorageExportService service, IChatSettings settings) : IDebugAction
{
    /// <summary>Every saved record as one line of JSON, or null after a logged failure.</summary>
    public string? Export()
    {
        try
        {
            var save = service.Export();
            var text = JsonHandler.Serialize(save);
            Log.Game.Info("Save Copied to clipboard: \n {0}", Describe(text, save));
            return text;
        }
        catch (Exception error)
        {
            Log.Game.Error("Can't Export save, {0}", error);
            return null;
        }
    }

    /// <summary>Answers whether the text was an export; if not, nothing has changed.</summary>
    public bool Import(string text)
    {
        try
        {
            var save = JsonHandler.Deserialize<StorageDTO>(text) is { Values.Count: > 0 } export
                ? export
                : throw new FormatException("The text is not an export.");
            service.Import(save);
            Log.Game.Info("Save Imported: \n {0}", Describe(text, save));
            return true;
        }
        catch (Exception error)
        {
            Log.Game.Error("Can't Import Save: {0} \n {1}", settings.HideSecrets($"{error}"), Describe(text, null));
            return false;
        }
    }

    /// <summary>What the log is told of a save: its size and the keys of its records, never what they hold.</summary>
    private static string Describe(string text, StorageDTO? save) => save is null
        ? $"{text.Length} characters"
        : $"{text.Length} characters, keys: {string.Join(", ", save.Values.Keys)}";
}
