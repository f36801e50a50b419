namespace Jex.Runtime.Net;

/// <summary>The process's HTTP connections.</summary>
internal static class Http
{
    private static readonly Lazy<HttpClient> Local = new(() => Create(useProxy: false));
    private static readonly Lazy<HttpClient> Remote = new(() => Create(useProxy: true));

    /// <summary>Sends the request and returns as soon as the headers are in, so that the body can be streamed.</summary>
    public static Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
    {
        // A proxy's loopback is not this machine.
        var client = request.RequestUri!.IsLoopback ? Local : Remote;
        return client.Value.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, token);
    }

    private static HttpClient Create(bool useProxy) =>
        new(new SocketsHttpHandler { UseProxy = useProxy, PooledConnectionLifetime = TimeSpan.FromMinutes(5) })
        {
            Timeout = System.Threading.Timeout.InfiniteTimeSpan,
        };
}
