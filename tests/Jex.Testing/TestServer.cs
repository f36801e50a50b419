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

    public TestServer() => (listener, Url) = ListenOnFreePort();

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

    public void Dispose() => listener.Abort();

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
