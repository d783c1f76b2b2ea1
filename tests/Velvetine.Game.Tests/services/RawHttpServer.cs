using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velvetine.Game.Tests.Services;

/// <summary>
/// A real TCP server on 127.0.0.1 at a free port that reads each request's head and then writes whatever bytes the test
/// gives, status line and headers included, so a test can send what no well-behaved HTTP server would: a body that
/// drips in a byte at a time, a redirect off http, a compressed bomb, text that is not UTF-8.
/// </summary>
internal sealed class RawHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<Stream, CancellationToken, Task> _answer;
    private int _requests;

    private RawHttpServer(Func<Stream, CancellationToken, Task> answer)
    {
        _answer = answer;
        _listener.Start();
        Url = $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/remote-values";
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref _requests);

    /// <summary>Answers with <paramref name="head"/> (status line and headers, without the blank line) and <paramref name="body"/>.</summary>
    public static RawHttpServer Answering(string head, byte[] body) => new(async (stream, token) =>
    {
        var headers = head.Contains("Content-Length", StringComparison.OrdinalIgnoreCase) ? head : $"{head}\r\nContent-Length: {body.Length}";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(headers + "\r\nConnection: close\r\n\r\n"), token);
        await stream.WriteAsync(body, token);
    });

    /// <summary>A JSON answer with status 200 and the given extra headers.</summary>
    public static RawHttpServer Json(byte[] body, string extraHeaders = "") =>
        Answering("HTTP/1.1 200 OK\r\nContent-Type: application/json" + extraHeaders, body);

    /// <summary>Sends the head at once and then the body one byte every <paramref name="pause"/>, never finishing.</summary>
    public static RawHttpServer DripFeeding(TimeSpan pause) => new(async (stream, token) =>
    {
        await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Type: application/json\r\nConnection: close\r\n\r\n{\"rating_location\": \""u8.ToArray(), token);
        while (true)
        {
            await Task.Delay(pause, token);
            await stream.WriteAsync("a"u8.ToArray(), token);
        }
    });

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is SocketException or ObjectDisposedException or OperationCanceledException)
            {
                return;
            }

            _ = Task.Run(async () =>
            {
                using (client)
                {
                    try
                    {
                        var stream = client.GetStream();
                        await ReadHeadAsync(stream, _stop.Token);
                        Interlocked.Increment(ref _requests);
                        await _answer(stream, _stop.Token);
                    }
                    catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
                    {
                        // The client hung up, or the server is stopping.
                    }
                }
            });
        }
    }

    private static async Task ReadHeadAsync(Stream stream, CancellationToken token)
    {
        var seen = new List<byte>();
        var one = new byte[1];
        while (!(seen.Count >= 4 && seen[^4] == '\r' && seen[^3] == '\n' && seen[^2] == '\r' && seen[^1] == '\n'))
        {
            if (await stream.ReadAsync(one, token) == 0)
            {
                throw new IOException("the client closed before its request ended");
            }

            seen.Add(one[0]);
        }
    }
}
