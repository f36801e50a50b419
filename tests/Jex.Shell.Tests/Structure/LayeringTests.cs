namespace Jex.Shell.Tests;

public sealed class LayeringTests
{
    private const string Core = "Core";

    private static readonly string[] Above = ["UI", "Audio", "Boot", "Scenario", "Effects", "Scene"];

    [Fact]
    public void Core_names_nothing_above_it_and_the_UI_neither_the_boot_nor_the_stories()
    {
        var references = FolderReferences.Read(typeof(CancellationTokenMgr).Assembly.Location, "src/Jex.Shell/").References;
        Assert.Contains(references, reference => Top(reference.From) == "Boot" && Top(reference.To) == "UI");
        Assert.Contains(references, reference => Top(reference.From) == "UI" && Top(reference.To) == Core);

        string[] upwards =
        [
            .. references
                .Where(reference => Top(reference.From) switch
                {
                    Core => Above.Contains(Top(reference.To)),
                    "UI" => Top(reference.To) is "Boot" or "Scenario" or "Effects" or "Scene",
                    _ => false,
                })
                .Select(reference => $"{reference.From}: {reference.Where} names {reference.To}: {reference.What}")
                .Distinct(),
        ];
        Assert.Empty(upwards);
    }

    private static string Top(string folder) => folder.Split('/')[0];
}
