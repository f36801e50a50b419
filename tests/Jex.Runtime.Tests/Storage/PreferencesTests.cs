/*
 * Launches a world on the same data folder, sometimes twice, to check what preferences survive on
 * disk. Disposing the world is what writes them, so the first launch must end before the folder is
 * examined or used again.
 */
namespace Jex.Runtime.Tests;

public sealed class PreferencesTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void Values_are_flushed_on_exit_and_keep_their_kind()
    {
        using (Launch())
        {
            Preferences.SetInt("volume", 53);
            Preferences.SetString("voice", "ja");
        }

        using var second = Launch();
        // Asking for the string as an integer gives the caller's default, -1, and not an error.
        Assert.Equal(
            (53, "ja", -1), (Preferences.GetInt("volume"), Preferences.GetString("voice"), Preferences.GetInt("voice", -1)));
    }

    [Theory]
    [InlineData("{ \"volume\": 5")]
    [InlineData("[1]")]
    [InlineData("{ \"volume\": 5, \"volume\": 6 }")]
    public void A_damaged_file_is_set_aside(string damaged)
    {
        // The cases are cut-off JSON, a root that is no object and a repeated key.
        data.Write("preferences.json", damaged);
        using (Launch())
        {
            Assert.False(Preferences.HasKey("volume"));
            Preferences.SetInt("volume", 1);
        }

        // The new value was saved on exit, yet the damaged text must remain unchanged under its
        // other name.
        Assert.Equal(damaged, File.ReadAllText(data.PathOf("preferences.json.damaged-1")));
    }

    private TestWorld Launch() => new(settings => settings with { DataPath = data.Path });
}
