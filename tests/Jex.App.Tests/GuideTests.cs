using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Jex.App.Tests;

/// <summary>Follows the guide to making a game with a story of its own, outside the repository and its build settings.</summary>
public sealed partial class GuideTests : IDisposable
{
    private static readonly Color Amber = new(0.9f, 0.55f, 0.1f, 1);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void The_guides_module_builds_alone_publishes_a_story_and_shows_it_to_its_end()
    {
        var shown = GuideFiles("docs/making-a-game.md");
        Assert.Equal(
            ["Content/Title.prefab", "Module/GameMgr.cs", "Module/Hotfix.csproj", "Module/Story.cs"], shown.Keys.Order());
        foreach (var (name, text) in shown)
            folder.Write(name, text);
        Content.OutputFolder.Mirror(Repository.PathOf("sample/Content/Story/Screen"), folder.PathOf("Content/Screen"));
        File.Copy(Repository.PathOf("sample/Content/Story/StoryScene.prefab"), folder.PathOf("Content/StoryScene.prefab"));
        WriteStory();
        Assert.False(folder.Path.StartsWith(Repository.Root, StringComparison.Ordinal));
        Build();

        using var published = new PublishedGame(folder.PathOf("Content"), folder.PathOf("build/Hotfix.dll"));
        using var game = new SampleGame(published);
        game.AnswerFirstQuestions();
        game.Press("Title/Begin");
        game.WaitUntil(() => SceneSet.FindAll<AdvEngine>().Count > 0);
        var engine = SceneSet.FindAll<AdvEngine>().Single();
        var (ended, texts) = (false, new List<string>());
        engine.StoryEnd += () => ended = true;
        engine.OnPageTextChange.AddListener(_ => texts.Add(engine.Page.TextData.OriginalText));

        game.WaitUntil(() => texts.Contains("The yard is swept."));
        game.World.StepSeconds(1);
        var picture = game.World.Screenshot();
        // The wall clock runs here: a button takes no click while its last one is too recent.
        game.World.StepUntil(() => ended || Tap(game));
        game.Press("Title/Begin");

        Assert.Equal(0, picture.Count(color => Picture.Distance(color, Amber) > 0.05f, new Rect(40, 300, 1000, 300)));
        Assert.Equal(["The yard is swept.", "Rain, at last."], texts.Distinct().Where(text => text.Length > 0));
        Assert.Empty(game.World.Errors);
    }

    /// <summary>The guide's code blocks, each under the name of the file that the paragraph above it names.</summary>
    private static Dictionary<string, string> GuideFiles(string page)
    {
        var text = File.ReadAllText(Repository.PathOf(page));
        var files = new Dictionary<string, string>();
        foreach (Match block in CodeBlock.Matches(text))
        {
            var paragraph = text[..block.Index].TrimEnd().Split("\n\n")[^1];
            if (block.Groups["language"].Value != "sh" && FileName.Matches(paragraph) is [.., var name])
                files[name.Groups[1].Value] = block.Groups["code"].Value;
        }
        return files;
    }

    [GeneratedRegex(@"```(?<language>\w+)\n(?<code>.*?)```", RegexOptions.Singleline)]
    private static partial Regex CodeBlock { get; }

    [GeneratedRegex(@"`((?:Module|Content)/[^`]+)`")]
    private static partial Regex FileName { get; }

    private static bool Tap(SampleGame game)
    {
        game.World.Pointer.Click(new(640, 200));
        game.World.StepSeconds(0.3f);
        return false;
    }

    /// <summary>Not the guide's story: another picture, a label and a jump over a row.</summary>
    private void WriteStory()
    {
        var yard = new Texture(1280, 720);
        for (var y = 0; y < yard.Height; y++)
        {
            for (var x = 0; x < yard.Width; x++)
                yard.SetPixel(x, y, Amber);
        }
        folder.Write("Content/StoryAssets/Texture/BG/yard.png", yard.EncodePng());
        folder.Write("Content/Story/Texture.tsv", "Label\tType\tFileName\nyard\tBg\tyard.png\n");
        folder.Write("Content/Story/Main.tsv", string.Join('\n',
            "Command\tArg1\tArg6\tText",
            "Bg\tyard\t0\t",
            "\t\t\tThe yard is swept.",
            "Jump\t*Rain\t\t",
            "\t\t\tThis line is jumped over.",
            "*Rain\t\t\t",
            "\t\t\tRain, at last."));
    }

    /// <summary>Builds the module as the guide says, from a folder that no build settings of the repository reach.</summary>
    private void Build()
    {
        using var build = Process.Start(new ProcessStartInfo(
            "dotnet", ["build", "Module", $"-p:Jex={Repository.Root}", "-o", "build", "--nologo", "-v", "q"])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        var output = build.StandardOutput.ReadToEnd() + build.StandardError.ReadToEnd();
        build.WaitForExit();
        Assert.True(build.ExitCode == 0, output);
    }
}
