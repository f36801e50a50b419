using System.Text;

namespace Jex.Shell.Tests;

public sealed class ServerInfoTests : IDisposable
{
    private const string Document = """
        {
          "app_ver": 2, "app_upgrade_url": "upgrade",
          "ver_info": { "server_url": "live", "game_ver": 1.5, "content_ver": "12", "cdn": "http://127.0.0.1/a" },
          "ios_censor_info": {
            "app_ver": 1, "server_url": "review", "game_ver": "2", "content_ver": 13, "cdn": "http://127.0.0.1/b"
          }
        }
        """;

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Theory]
    [InlineData(PlatformKind.Android, 1, "live", "http://127.0.0.1/a/12/res/Android", "upgrade")]
    [InlineData(PlatformKind.IOS, 2, "live", "http://127.0.0.1/a/12/res/iOS", "")]
    [InlineData(PlatformKind.IOS, 1, "review", "http://127.0.0.1/b/13/res/iOS", "upgrade")]
    public void Only_the_iOS_app_under_review_takes_the_review_block(
        PlatformKind platform, int bundleVer, string url, string packageRoot, string upgrade)
    {
        using var world = Begin(platform, bundleVer);
        server.Serve("/v", Document);
        world.Run(ServerInfo.Init(false));

        Assert.Equal((url, packageRoot, upgrade), (ServerInfo.Url, Downloader.YaLoadPath, Downloader.NewBundleUrl));
        Assert.True(url != "review" || ServerInfo.AppAuditing);
    }

    [Theory]
    [InlineData("\"12\"", "\"twelve\"")]
    [InlineData("http://127.0.0.1/a", "/etc")]
    [InlineData("\"game_ver\": 1.5,", "")]
    [InlineData("\"server_url\": \"live\",", "")]
    [InlineData("\"app_ver\": 2", "\"app_ver\": \"2\"")]
    public void A_bad_document_fails_without_spoiling_the_retry_and_the_first_good_one_stays(string sound, string broken)
    {
        using var world = Begin();
        server.Serve("/v", Document.Replace(sound, broken));
        Assert.ThrowsAny<Exception>(() => world.Run(ServerInfo.Init(false)));

        server.Serve("/v", Document);
        world.Run(ServerInfo.Init(false));
        server.Serve("/v", Document.Replace("live", "moved").Replace("\"12\"", "99"));
        world.Run(ServerInfo.Init(false));

        Assert.Equal(("moved", "1.5", 12), (ServerInfo.Url, Downloader.GameMainVer, Downloader.ContentVer));
    }

    [Fact]
    public void An_error_status_fails_the_fetch_whatever_its_body()
    {
        using var world = Begin();
        server.Handle("/v", context =>
        {
            context.Response.StatusCode = 503;
            context.Response.Close(Encoding.UTF8.GetBytes(Document), willBlock: true);
        });

        Assert.Throws<WebRequestException>(() => world.Run(ServerInfo.Init(false)));
    }

    [Fact]
    public void A_document_that_trickles_in_for_longer_than_five_seconds_arrives_and_a_silent_server_fails()
    {
        const int Pieces = 24;
        using var world = Begin();
        var next = server.ServeTrickle("/v", Encoding.UTF8.GetBytes(Document), Pieces);
        var fetching = ServerInfo.Init(false);
        for (int i = 0; i < Pieces; i++)
        {
            next();
            world.StepSlowly(2);
        }

        world.Run(fetching);
        Assert.Equal("live", ServerInfo.Url);

        server.Handle("/v", _ => { });
        var silence = Assert.Throws<TimeoutException>(() => world.Run(ServerInfo.Init(false)));
        Assert.Equal(server.Url + "/v time out", silence.Message);
    }

    [Fact]
    public void A_document_longer_than_a_version_document_can_be_is_refused()
    {
        using var world = Begin();
        server.ServeEndless("/v");

        var error = Assert.Throws<WebRequestException>(() => world.Run(ServerInfo.Init(false)));
        Assert.Equal(WebOutcome.NetworkError, error.Outcome);
        Assert.EndsWith(" bytes allowed", error.Message);
    }

    private TestWorld Begin(PlatformKind platform = PlatformKind.Desktop, int bundleVer = 1)
    {
        var world = new TestWorld(settings => settings with { Platform = platform });
        GameSetting.EditorInit();
        GameSetting.Instance.BundleVer = bundleVer;
        GameSetting.Instance.SettingData.VerUpdateUrl = server.Url + "/v";
        return world;
    }
}
