/*
 * Serves the files below a folder over HTTP from inside the calling process. Start builds a bare
 * host, waits until it listens and only then hands out the instance, so Url has an address to
 * give; Dispose blocks until the host is down.
 */
using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.FileProviders;
using Microsoft.Extensions.Hosting;

namespace Jex.Content;

/// <summary>A static file server for a content root, on loopback only.</summary>
public sealed class ContentServer : IDisposable
{
    private readonly WebApplication host;

    private ContentServer(WebApplication host) => this.host = host;

    /// <summary>
    /// Once started, Kestrel reports the port it really bound, so this also holds for port 0;
    /// Single relies on the one Listen call in Start.
    /// </summary>
    public string Url => host.Urls.Single();

    /// <param name="port">0 takes a free port.</param>
    public static ContentServer Start(string root, int port = 0)
    {
        var builder = WebApplication.CreateEmptyBuilder(new());
        builder.WebHost.UseKestrelCore().ConfigureKestrel(server => server.Listen(IPAddress.Loopback, port));
        builder.Services.AddSingleton<IHostLifetime, OwnedLifetime>();
        var host = builder.Build();
        host.UseStaticFiles(new StaticFileOptions
        {
            FileProvider = new PhysicalFileProvider(Directory.CreateDirectory(root).FullName),
            ServeUnknownFileTypes = true,
            DefaultContentType = "application/octet-stream",
        });
        // Running on the thread pool keeps this blocking wait from deadlocking a caller that has a
        // synchronization context.
        Task.Run(() => host.StartAsync()).GetAwaiter().GetResult();
        return new ContentServer(host);
    }

    public void Dispose() => Task.Run(() => host.DisposeAsync().AsTask()).GetAwaiter().GetResult();

    /// <summary>Leaves the process's signals to whoever started the server.</summary>
    private sealed class OwnedLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken token) => Task.CompletedTask;

        public Task StopAsync(CancellationToken token) => Task.CompletedTask;
    }
}
