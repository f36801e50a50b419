namespace Jex.Shell.Tests;

public sealed class ShippedSettingsTests : IDisposable
{
    private readonly TempFolder shipped = new();
    private readonly TestWorld world;

    public ShippedSettingsTests() => world = new(settings => settings with { ShippedPath = shipped.Path });

    public void Dispose()
    {
        world.Dispose();
        shipped.Dispose();
    }

    [Fact]
    public void Boot_texts_are_the_lines_of_exactly_two_fields()
    {
        shipped.Write("Streaming/loc_strings.csv", "\uFEFFa,\"x, \"\"{0}\"\"\"\r\nb, y\rc,1,2\n\nlonely\nd,p\",\"q\n");
        world.Run(BuiltinLocStrings.Init());

        Assert.Equal(new() { ["a"] = "x, \"{0}\"", ["b"] = " y", ["d"] = "p,q" }, BuiltinLocStrings.LocStringDic);
        Assert.Equal("x, \"1.5\"", BuiltinLocStrings.FormatString("a", 1.5));

        shipped.Write("Streaming/loc_strings.csv", "a,1\na,2");
        Assert.Throws<ArgumentException>(() => world.Run(BuiltinLocStrings.Init()));
    }

    [Theory]
    [InlineData("""{ "BundleVer": 7, "DllType": 2, "Unknown": 1 }""", 7, 7, false, 0)]
    [InlineData("{}", 1, 1, true, 0)]
    [InlineData("""{ "DllType": 2, "BundleVer": "seven" }""", 1, 0, true, 1)]
    public void Unreadable_settings_leave_the_start_values(string json, int inRecord, int copied, bool isDev, int errors)
    {
        shipped.Write("Streaming/GameSetting/GameSettingData.json", json);
        world.Run(GameSetting.Init());

        var setting = GameSetting.Instance;
        Assert.Equal((inRecord, copied, isDev), (setting.SettingData.BundleVer, setting.BundleVer, setting.IsDev));
        Assert.Equal(errors, world.Errors.Count);
    }
}
