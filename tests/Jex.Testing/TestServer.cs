using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Jex.Testing;

/// <summary>A real HTTP server on loopback that records its requests and can be told to misbehave.</summary>
public sealed class TestServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentDictionary<string, Action<HttpListenerContext>> routes = new();
    private readonly ConcurrentQueue<string> requests = new();
    private readonly Lazy<string> bareUrl;
    private TcpListener? bare;

    public TestServer()
    {
        (listener, Url) = ListenOnFreePort();
        bareUrl = new(ListenBare);
    }

    public string Url { get; }

    /// <summary>Paths without a route are answered from this folder.</summary>
    public string? Folder { get; set; }

    /// <summary>Paths for which this holds are answered with status 500.</summary>
    public Func<string, bool>? Fails { get; set; }

    /// <summary>The paths asked for so far, without their queries.</summary>
    public string[] Requests => [.. requests];

    public void ForgetRequests() => requests.Clear();

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    public void Serve(string path, byte[] body) => Handle(path, context => context.Response.Close(body, willBlock: true));

    /// <summary>
    /// Sends bytes for as long as the client reads them, in chunks or under an announced length that it never reaches.
    /// </summary>
    public void ServeEndless(string path, long? announcedLength = null) => Handle(path, context =>
    {
        var response = context.Response;
        if (announcedLength is { } length)
            response.ContentLength64 = length;
        else
            response.SendChunked = true;
        byte[] chunk = new byte[64 << 10];
        Array.Fill(chunk, (byte)'7');
        try
        {
            for (long sent = 0; announcedLength is null || sent + chunk.Length <= announcedLength; sent += chunk.Length)
                response.OutputStream.Write(chunk);
        }
        catch (Exception error) when (error is IOException or HttpListenerException or ObjectDisposedException)
        {
            // The client has had enough.
        }

        response.Abort();
    });

    /// <summary>
    /// Sends bytes for as long as the client reads them with neither chunks nor a length, so that only the closing of the
    /// connection could end the body. This server frames every body, so the path sends the client on to a bare socket.
    /// </summary>
    public void ServeEndlessUnframed(string path) => Handle(path, context =>
    {
        context.Response.StatusCode = 307;
        context.Response.RedirectLocation = bareUrl.Value + path;
        context.Response.Close();
    });

    /// <summary>Sends the body in that many pieces, one at each call of the returned action; the last ends it.</summary>
    public Action ServeTrickle(string path, byte[] body, int pieces)
    {
        var next = new SemaphoreSlim(0);
        Handle(path, context =>
        {
            context.Response.SendChunked = true;
            foreach (byte[] piece in body.Chunk((body.Length + pieces - 1) / pieces))
            {
                if (!next.Wait(TimeSpan.FromSeconds(30)))
                    break;
                context.Response.OutputStream.Write(piece);
                context.Response.OutputStream.Flush();
            }

            context.Response.Close();
        });
        return () => next.Release();
    }

    /// <summary>The handler runs on a worker thread; a response that it does not close stays open.</summary>
    public void Handle(string path, Action<HttpListenerContext> handler) => routes[path] = handler;

    public void Unroute(string path) => routes.TryRemove(path, out _);

    public void UnrouteAll() => routes.Clear();

    public void Dispose()
    {
        listener.Abort();
        bare?.Stop();
    }

    private (HttpListener, string) ListenOnFreePort()
    {
        for (int attempt = 0; ; attempt++)
        {
            string url = $"http://127.0.0.1:{FreePort()}";
            var candidate = new HttpListener { Prefixes = { url + "/" } };
            try
            {
                candidate.Start();
                _ = Task.Run(() => AcceptAsync(candidate));
                return (candidate, url);
            }
            catch (HttpListenerException) when (attempt < 5)
            {
                // Another process took the port between the probe and the start.
            }
        }
    }

    private string ListenBare()
    {
        bare = new TcpListener(IPAddress.Loopback, 0);
        bare.Start();
        _ = Task.Run(() => AcceptBareAsync(bare));
        return $"http://127.0.0.1:{((IPEndPoint)bare.LocalEndpoint).Port}";
    }

    private static async Task AcceptBareAsync(TcpListener source)
    {
        try
        {
            while (true)
            {
                var client = await source.AcceptTcpClientAsync();
                _ = Task.Run(() => AnswerBare(client));
            }
        }
        catch (Exception error) when (error is SocketException or ObjectDisposedException)
        {
            // The server has been disposed.
        }
    }

    private static void AnswerBare(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var reader = new StreamReader(stream, Encoding.ASCII);
                while (reader.ReadLine() is { Length: > 0 })
                {
                    // The request's head is not needed.
                }

                stream.Write("HTTP/1.1 200 OK\r\nContent-Type: application/octet-stream\r\nConnection: close\r\n\r\n"u8);
                byte[] chunk = new byte[64 << 10];
                Array.Fill(chunk, (byte)'7');
                while (true)
                    stream.Write(chunk);
            }
            catch (Exception error) when (error is IOException or ObjectDisposedException or SocketException)
            {
                // The client has had enough.
            }
        }
    }

    private static int FreePort()
    {
        using var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }

    private async Task AcceptAsync(HttpListener source)
    {
        while (source.IsListening)
        {
            var context = await source.GetContextAsync();
            _ = Task.Run(() => Answer(context));
        }
    }

    private void Answer(HttpListenerContext context)
    {
        string path = Uri.UnescapeDataString(context.Request.Url!.AbsolutePath);
        requests.Enqueue(path);
        bool fails = Fails?.Invoke(path) ?? false;
        if (!fails && routes.TryGetValue(path, out var handler))
        {
            handler(context);
        }
        else if (!fails && Folder is not null && File.Exists(Folder + path))
        {
            context.Response.Close(File.ReadAllBytes(Folder + path), willBlock: true);
        }
        else
        {
            context.Response.StatusCode = fails ? 500 : 404;
            context.Response.Close();
        }
    }
}
