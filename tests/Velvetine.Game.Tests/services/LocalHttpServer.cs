/*
 * Gives the fetch tests a server that really listens, so that status codes, long bodies and
 * silence travel over HTTP. A factory method picks the answer, the constructor starts listening,
 * and a background loop accepts requests and hands each to its own task. Dispose ends the loop and
 * any answer still in progress through one shared cancellation token.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Velvetine.Game.Tests.Services;

/// <summary>
/// A real HTTP server on 127.0.0.1 at a free port that answers every request with <see cref="Answer"/>; a server that
/// never answers holds each request open until it is disposed.
/// </summary>
internal sealed class LocalHttpServer : IDisposable
{
    private readonly HttpListener _listener = new();
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<HttpListenerResponse, CancellationToken, Task> _answer;

    private LocalHttpServer(Func<HttpListenerResponse, CancellationToken, Task> answer)
    {
        _answer = answer;
        var port = FreePort();
        Url = $"http://127.0.0.1:{port}/remote-values?token=s3cr3t";
        _listener.Prefixes.Add($"http://127.0.0.1:{port}/");
        _listener.Start();
        // The loop isn't awaited; it runs until Dispose closes the listener. Listening has already
        // begun, so Url can be used as soon as the constructor returns.
        _ = Task.Run(ServeAsync);
    }

    public string Url { get; }

    /// <summary>
    /// Counted when a request is accepted, before its answer, so one that is cut off or never
    /// answered counts too.
    /// </summary>
    public int Requests { get; private set; }

    public static LocalHttpServer Answering(string body, int status = 200) => new(async (response, token) =>
    {
        var bytes = Encoding.UTF8.GetBytes(body);
        response.StatusCode = status;
        response.ContentType = "application/json";
        response.ContentLength64 = bytes.Length;
        await response.OutputStream.WriteAsync(bytes, token);
    });

    /// <summary>Streams <paramref name="megabytes"/> MB of a JSON text value, without saying its length up front.</summary>
    public static LocalHttpServer Streaming(int megabytes) => new(async (response, token) =>
    {
        response.SendChunked = true;
        var chunk = Encoding.UTF8.GetBytes(new string('a', 64 * 1024));
        await response.OutputStream.WriteAsync("{\"rating_location\": \""u8.ToArray(), token);
        // Sixteen chunks of 64 KB make 1 MB, so 10 MB takes 160 writes. The text value is never
        // closed, so the body is not complete JSON even when read to its end.
        for (var i = 0; i < megabytes * 16; i++)
        {
            await response.OutputStream.WriteAsync(chunk, token);
        }
    });

    public static LocalHttpServer NeverAnswering() => new((_, token) => Task.Delay(Timeout.Infinite, token));

    public void Dispose()
    {
        // Cancelling comes first to release held answers and stop the loop; closing the listener
        // then makes the pending accept fail.
        _stop.Cancel();
        _listener.Close();
    }

    private static int FreePort()
    {
        // Port 0 lets the system choose a free port. The probe is released on return, so the
        // listener can bind to the same number.
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task ServeAsync()
    {
        while (!_stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            try
            {
                context = await _listener.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener surfaces here as an exception, which is the normal way out
                // of the loop.
                return;
            }

            Requests++;
            // Runs apart from the loop, so a request that is held open doesn't keep the next from
            // being accepted.
            _ = Task.Run(async () =>
            {
                try
                {
                    await _answer(context.Response, _stop.Token);
                    context.Response.Close();
                }
                catch (Exception e) when (e is HttpListenerException or IOException or ObjectDisposedException or OperationCanceledException or InvalidOperationException)
                {
                    // Reached when the client hangs up in mid-answer or Dispose cancels the wait.
                    // The connection is dropped, and the exception doesn't escape a task that
                    // nobody awaits.
                    context.Response.Abort();
                }
            });
        }
    }
}
