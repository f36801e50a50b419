using System.Globalization;
using System.Text.Json.Nodes;

namespace Jex;

/// <summary>Fetches the version document and derives the content server's addresses from it.</summary>
public static class ServerInfo
{
    /// <summary>The document is a few hundred bytes; a longer answer is not one.</summary>
    private const long DocumentLimit = 1 << 20;

    public static string? UpdateUrl;
    public static bool IsProd;
    public static JsonNode? Raw;
    public static string? Url;

    /// <summary>This app version is under review on iOS and runs on the review block.</summary>
    public static bool AppAuditing { get; internal set; }

    public static async Task Init(bool isProd)
    {
        UpdateUrl = GameSetting.Instance.VerUpdateUrl;
        IsProd = isProd;
        await Update();

        (Downloader.GameMainVer, Downloader.ContentVer, Downloader.CdnRoot) = ReadContentValues(GameVer.Start!);
        int appVer = Required(Raw, "app_ver").GetValue<int>();
        Downloader.NewBundleUrl = "";
        if (appVer != GameSetting.Instance.BundleVer)
            Downloader.NewBundleUrl = Text(Raw, "app_upgrade_url");
        Downloader.SetYaVer();
    }

    public static async Task Update()
    {
        using var request = WebRequest.Get(UpdateUrl);
        request.SizeLimit = DocumentLimit;

        // Five seconds without a byte, not five in all: a slow link must not fail every retry.
        await Downloader.SendWatchedAsync(request);
        request.ThrowIfFailed();

        Raw = JsonNode.Parse(request.Text);
        GameVer.Latest = Required(Raw, "ver_info");
        if (App.Platform == PlatformKind.IOS)
            TakeReviewBlockIfOurs(Required(Raw, "ios_censor_info"));

        string url = Text(GameVer.Latest, "server_url");
        if (GameVer.Start is null)
        {
            // Read before it is kept: the first block is never replaced, so a bad one would fail every retry.
            ReadContentValues(GameVer.Latest);
            GameVer.Start = GameVer.Latest;
        }

        Url = url;
    }

    private static void TakeReviewBlockIfOurs(JsonNode review)
    {
        if (Text(review, "app_ver") != GameSetting.Instance.BundleVer.ToString(CultureInfo.InvariantCulture))
            return;
        AppAuditing = true;
        GameVer.Latest = review;
    }

    private static (string GameVer, int ContentVer, string Cdn) ReadContentValues(JsonNode block)
    {
        string cdn = Text(block, "cdn");
        if (!RemoteNames.IsWebAddress(cdn))
            throw new InvalidDataException($"The version document's cdn '{cdn}' is not an http or https address.");
        return (Text(block, "game_ver"), int.Parse(Text(block, "content_ver"), CultureInfo.InvariantCulture), cdn);
    }

    private static string Text(JsonNode? parent, string key) => Required(parent, key).AsValue().ToString();

    private static JsonNode Required(JsonNode? parent, string key) =>
        parent?[key] ?? throw new KeyNotFoundException($"The version document lacks '{key}'.");
}
