using System.Text;
using Package.Core;
using Package.Logging;
using Package.Slack;

namespace Pimlo.Debug;

/// <summary>Exports progress to the clipboard, a file and the chat; imports it from the clipboard.</summary>
public sealed class TransferProgressTool : DebugToolBase<TransferProgressAction>
{
    private const float OutcomeTime = 1;
    private const string Failed = "debug/progress/error";

    [Authored] private Label _exportText = null!;
    [Authored] private Label _importText = null!;
    [Authored] private Button _exportButton = null!;
    [Authored] private Button _importButton = null!;
    [Inject] private IChatSettings _chat = null!;

    protected override void OnAwake()
    {
        _exportButton.Clicked += OnExportClick;
        _importButton.Clicked += OnImportClick;
    }

    private void OnExportClick()
    {
        var content = DebugAction.Export();
        if (content is not null)
        {
            Host.Device.Clipboard = content;
            Upload(content).Forget();
        }

        ShowOutcome(_exportButton, _exportText, content is null ? Failed : "debug/progress/copied").Forget();
    }

    private async Task Upload(string content)
    {
        var path = Host.Data[$"{Host.Time.Now:dd-MM-yyyy--HH-mm-ss}.json"];
        try
        {
            DataFolder.Write(path, Encoding.UTF8.GetBytes(content));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The clipboard holds the export all the same.
            Log.Game.Error("Can't write the export, {0}", exception.Message);
            return;
        }

        await new SlackPostFile(_chat).PostFile(path);
    }

    private void OnImportClick()
    {
        if (!DebugAction.Import(Host.Device.Clipboard))
        {
            ShowOutcome(_importButton, _importText, Failed).Forget();
            return;
        }

        // The running game still holds the old progress, and must not save it on its way out.
        Host.Preferences.Freeze();
        Host.Quit();
    }

    /// <summary>Locks a button for as long as its label tells what happened.</summary>
    private async Task ShowOutcome(Button button, Label label, string key)
    {
        var usual = label.Text;
        (button.Interactable, label.Key) = (false, key);
        await Wait.Seconds(OutcomeTime, Lifetime);
        (button.Interactable, label.Text) = (true, usual);
    }
}
