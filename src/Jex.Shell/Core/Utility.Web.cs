namespace Jex;

public static partial class Utility
{
    public static ulong FileCrc64(string path, ulong seed)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException(path + " is not", path);
        using var file = File.OpenRead(path);
        return Crc64Ecma.Compute(file, seed);
    }

    public static ulong BytesCrc64(byte[] bytes, uint seed) => Crc64Ecma.Compute(bytes, seed);

    public static async Task<List<string>> ReadStreamingAssetAllLines(string fileName)
    {
        using var reader = new StringReader(await ReadStreamingAssetAllText(fileName));
        var lines = new List<string>();
        while (reader.ReadLine() is { } line)
            lines.Add(line);
        return lines;
    }

    public static async Task<string> ReadStreamingAssetAllText(string fileName)
    {
        using var request = await SendWebRequestAsync(WebRequest.Get(App.StreamingPath + "/" + fileName));
        request.ThrowIfFailed();
        return request.Text;
    }

    /// <summary>Gives the request back when it has ended, whatever its outcome.</summary>
    public static async Task<WebRequest> SendWebRequestAsync(WebRequest request)
    {
        await (request?.SendAsync() ?? throw new ArgumentException("Send operation is null"));
        return request;
    }
}
