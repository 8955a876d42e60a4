/*
 * Uploads a file to the chat service and reports the outcome in the log. PostFile runs the three
 * steps in order, because the first yields the address for the second and the file id for the
 * third. Each step goes through Post and judges the ChatReply it gets back. A refusal becomes
 * false or null with a line in the log, while exceptions from reading the file or from the network
 * reach the caller.
 */
using System.Net.Http.Headers;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using Package.Builds;

namespace Package.Slack;

/// <summary>Sends a file to the chat channel in three calls: ask where, send the bytes, complete.</summary>
public sealed class SlackPostFile(IChatSettings settings)
{
    private static HostLog Log => Host.Current.Log;

    private Const Const { get; } = new(settings);

    /// <summary>Answers whether the file has arrived; the log tells the rest.</summary>
    public async Task<bool> PostFile(string filePath)
    {
        var fileName = Path.GetFileName(filePath);
        if (Const.Missing is { } setting)
        {
            Log.Info($"The upload of {fileName} is skipped: settings.json has no {setting}.");
            return false;
        }

        // Throws when the file doesn't exist, before anything is sent.
        var length = new FileInfo(filePath).Length;
        // A null answer fails the pattern, so past this line both the address and the id are set.
        if (await GetUploadUrlAsync(Const.AccessToken, fileName, Const.ChanelId, length) is not var (url, fileId))
            return false;

        var isSent = await UploadFileToSlackAsync(url, filePath);
        // The call stands left of the &&, so it is made even when the bytes were refused; the
        // answer is true only if both steps succeeded.
        var hasArrived = await CompleteUploadAsync(Const.ChanelId, Const.AccessToken, fileName, fileId) && isSent;
        if (hasArrived)
            Log.Info("Upload completed successfully.");
        return hasArrived;
    }

    /// <summary>Where to send a file and the id that it will have, or null when the service refuses.</summary>
    public async Task<(string UploadUrl, string FileId)?> GetUploadUrlAsync(
        string token, string filename, string channels, long length)
    {
        var form = new FormUrlEncodedContent(
            [new("filename", filename), new("channels", channels), new("length", $"{length}")]);
        var reply = await Post(Const.Method("files.getUploadURLExternal"), form, token);
        // A status of 200 is not enough: the body must also say ok and carry both values, or the
        // reply counts as a refusal.
        if (reply.IsOk && reply["upload_url"] is { } url && reply["file_id"] is { } fileId)
            return (url, fileId);

        Report("Error fetching upload URL: ", reply);
        return null;
    }

    /// <summary>Sends the file's bytes, without the token, and answers whether they were taken.</summary>
    public async Task<bool> UploadFileToSlackAsync(string uploadUrl, string filePath)
    {
        // Reads the whole file into memory, so its size is bounded by what an array can hold.
        var bytes = await Background.Run(() => File.ReadAllBytes(filePath));
        var form = new MultipartFormDataContent { { new ByteArrayContent(bytes), "file", Path.GetFileName(filePath) } };
        var reply = await Post(new Uri(uploadUrl), form, token: null);
        // Judged by the status alone, unlike the other two calls, so the body need not be JSON
        // with an ok field.
        if (reply.IsSuccess)
            Log.Info("File uploaded successfully!");
        else
            Report("Error uploading file: ", reply);
        return reply.IsSuccess;
    }

    /// <summary>Shows a sent file in a channel, and answers whether the service agreed.</summary>
    public async Task<bool> CompleteUploadAsync(string channels, string token, string fileName, string fileId)
    {
        var json = new JsonObject
        {
            ["files"] = new JsonArray(new JsonObject { ["id"] = fileId }),
            ["channel_id"] = channels,
            ["initial_comment"] = Comment(fileName),
        };
        var body = new StringContent(json.ToJsonString(), new MediaTypeHeaderValue("application/json", "utf-8"));
        var reply = await Post(Const.Method("files.completeUploadExternal"), body, token);
        if (!reply.IsOk)
            Report("Failed to complete upload: ", reply);
        return reply.IsOk;
    }

    /// <summary>
    /// Without a BuildInfoConfig the build part stays empty and the comment is still sent.
    /// </summary>
    private static string Comment(string fileName) =>
        $"Log: {fileName}\nBuild: {BuildInfoConfig.Instance?.FullInfo}\n"
        + $"Device model: {RuntimeInformation.OSDescription}\nDevice name: {Environment.MachineName}\n";

    /// <summary>
    /// Disposing the request disposes its content too, so each call needs a content of its own. The
    /// body is read before the response is disposed, and the ChatReply holds only the status and
    /// the text.
    /// </summary>
    private static Task<ChatReply> Post(Uri address, HttpContent content, string? token) => Background.Run(async () =>
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        request.Headers.Authorization = token is null ? null : new AuthenticationHeaderValue("Bearer", token);
        using var response = await Web.Client.SendAsync(request);
        return new ChatReply((int)response.StatusCode, await response.Content.ReadAsStringAsync());
    });

    /// <summary>
    /// Describe gives the status and a checked error code, which keeps the body out of the log.
    /// </summary>
    private void Report(string failure, ChatReply reply) => Log.Error(failure + reply.Describe(Const));
}
