namespace Jex.Shell.Tests;

public sealed class LayeringTests
{
    // The folders that code in each folder may name, its own included. The UI plays its click sound through the sound front.
    private static readonly Dictionary<string, string[]> Below = new()
    {
        ["Core"] = ["Core"],
        ["UI"] = ["UI", "Core", "Audio"],
    };

    [Fact]
    public void Core_names_nothing_above_it_and_the_UI_neither_the_boot_nor_the_stories()
    {
        var references = FolderReferences.Read(typeof(CancellationTokenMgr).Assembly.Location, "src/Jex.Shell/").References;
        Assert.Contains(references, reference => Top(reference.From) == "Boot" && Top(reference.To) == "UI");
        Assert.Contains(references, reference => Top(reference.From) == "UI" && Top(reference.To) == "Core");

        string[] upwards =
        [
            .. references
                .Where(reference =>
                    Below.TryGetValue(Top(reference.From), out var allowed) && !allowed.Contains(Top(reference.To)))
                .Select(reference => $"{reference.From}: {reference.Where} names {reference.To}: {reference.What}")
                .Distinct(),
        ];
        Assert.Empty(upwards);
    }

    private static string Top(string folder) => folder.Split('/')[0];
}
