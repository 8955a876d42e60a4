using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pimlo.Testing;

/// <summary>An HTTP server on this machine whose answers a test writes byte for byte.</summary>
public sealed class LoopbackServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);

    /// <param name="answer">The whole response for a request's path.</param>
    public LoopbackServer(Func<string, byte[]> answer)
        : this((path, stream) => stream.Write(answer(path))) { }

    /// <param name="answer">Writes the response for a request's path, as slowly as it likes.</param>
    public LoopbackServer(Action<string, Stream> answer)
    {
        _listener.Start();
        new Thread(() => Serve(answer)) { IsBackground = true }.Start();
    }

    public string Address => $"http://{_listener.LocalEndpoint}/";

    /// <summary>The method and path of every request so far.</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>The header lines and the body of each request, in the same order.</summary>
    public ConcurrentQueue<(List<string> Headers, string Body)> Contents { get; } = new();

    public static byte[] Response(int status, byte[]? body = null, string headers = "", int? claimedLength = null) =>
    [
        .. Encoding.ASCII.GetBytes($"HTTP/1.1 {status} -\r\n{headers}Connection: close\r\n"),
        .. Encoding.ASCII.GetBytes($"Content-Length: {claimedLength ?? body?.Length ?? 0}\r\n\r\n"),
        .. body ?? [],
    ];

    public void Dispose() => _listener.Stop();

    private static (List<string>, string) ReadContent(StreamReader reader)
    {
        var headers = new List<string>();
        while (reader.ReadLine() is { Length: > 0 } header)
            headers.Add(header);

        var length = headers.Find(header => header.StartsWith("Content-Length:"))?.Split(':')[1];
        var body = new char[int.Parse(length ?? "0")];
        if (body.Length > 0)
            reader.ReadBlock(body);
        return (headers, new string(body));
    }

    private void Serve(Action<string, Stream> answer)
    {
        try
        {
            while (true)
            {
                using var client = _listener.AcceptTcpClient();
                var reader = new StreamReader(client.GetStream(), Encoding.Latin1);
                // A client that gave up before it asked anything, as a cancelled probe does, gets no answer.
                if (reader.ReadLine()?.Split(' ') is not [_, _, ..] request)
                    continue;

                Contents.Enqueue(ReadContent(reader));

                Requests.Enqueue($"{request[0]} {request[1]}");
                Answer(request[1], client.GetStream(), answer);
            }
        }
        catch (Exception exception) when (exception is SocketException or InvalidOperationException or IOException)
        {
            // The test is over.
        }
    }

    private static void Answer(string path, Stream stream, Action<string, Stream> answer)
    {
        try
        {
            answer(path, stream);
        }
        catch (IOException)
        {
            // The client gave up while it was answered, as a cancelled download does; the next one is heard.
        }
    }
}
