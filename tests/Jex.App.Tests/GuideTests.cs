using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Jex.App.Tests;

/// <summary>Follows the guide to making a game with a story of its own, outside the repository and its build settings.</summary>
public sealed partial class GuideTests : IDisposable
{
    private static readonly Color Amber = new(0.9f, 0.55f, 0.1f, 1);

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("the guide's", "Lantern", "The lantern is lit.", "Oren: Good night.")]
    [InlineData("one of its own", "Yard", "The yard is swept.", "Wren: Rain, at last.")]
    public void The_guides_module_builds_alone_publishes_a_story_and_shows_it_to_its_end(
        string story, string name, string narration, string speech)
    {
        var shown = GuideFiles("docs/making-a-game.md");
        Assert.Equal(
            ["Content/Title.prefab", "Content/game.json", "Module/GameMgr.cs", "Module/Hotfix.csproj", "Module/Story.cs"],
            shown.Keys.Order());
        foreach (var (file, text) in shown)
            folder.Write(file, text);
        RunGuideCommands("docs/making-a-game.md", "## The content", "## Play it");
        if (story != "the guide's")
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
        engine.OnPageTextChange.AddListener(_ =>
            texts.Add((engine.Page.NameText is { Length: > 0 } speaker ? speaker + ": " : "") + engine.Page.TextData.OriginalText));

        game.WaitUntil(() => texts.Contains(narration));
        game.World.StepSeconds(1);
        var narrated = game.World.Screenshot();
        game.World.StepUntil(() => texts.Contains(speech) || Tap(game));
        game.World.StepSeconds(1);
        var spoken = game.World.Screenshot();
        // The wall clock runs here: a button takes no click while its last one is too recent.
        game.World.StepUntil(() => ended || Tap(game));
        game.Press("Title/Begin");

        Assert.Equal([narration, speech], texts.Distinct().Where(text => text.Length > 0));
        Assert.Equal(name, GameSettingData.ReadShipped(published.Shipped)?.ProductName);
        if (spoken.CountDifferences(narrated, new Rect(150, 300, 300, 250), tolerance: 0.1f) < 10_000)
            Assert.Fail($"No speaker stands on the left: see {narrated.Keep("narrated")} and {spoken.Keep("spoken")}.");
        if (story == "the guide's")
        {
            Assert.Empty(game.World.Errors);
            return;
        }

        // The guide's module installs no screen effects: the row says so with the line that the writer's editor shows.
        Assert.Equal(0, narrated.Count(color => Picture.Distance(color, Amber) > 0.05f, new Rect(40, 300, 1000, 300)));
        var error = EngineLog.WithoutMarkup(Assert.Single(game.World.Errors));
        Assert.StartsWith("No screen-effect registry is installed\nMain:9 ", error);
        Assert.EndsWith("\nStory/Main.tsv  : 9", error);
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

    /// <summary>Runs the guide's shell blocks between two headings, in the game's folder.</summary>
    private void RunGuideCommands(string page, string from, string to)
    {
        var text = File.ReadAllText(Repository.PathOf(page));
        var section = text[text.IndexOf(from, StringComparison.Ordinal)..text.IndexOf(to, StringComparison.Ordinal)];
        var commands = string.Join('\n', CodeBlock.Matches(section)
            .Where(block => block.Groups["language"].Value == "sh").Select(block => block.Groups["code"].Value));
        using var shell = Process.Start(new ProcessStartInfo("bash", ["-euo", "pipefail", "-c", commands])
        {
            WorkingDirectory = folder.Path,
            RedirectStandardError = true,
            Environment = { ["JEX"] = Repository.Root },
        })!;
        var errors = shell.StandardError.ReadToEnd();
        shell.WaitForExit();
        Assert.True(shell.ExitCode == 0, errors);
    }

    /// <summary>Not the guide's story: other pictures, another name, a label and a jump over a row.</summary>
    private void WriteStory()
    {
        var yard = new Texture(1280, 720);
        for (var y = 0; y < yard.Height; y++)
        {
            for (var x = 0; x < yard.Width; x++)
                yard.SetPixel(x, y, Amber);
        }
        var wren = new Texture(200, 300);
        for (var y = 0; y < wren.Height; y++)
        {
            for (var x = 0; x < wren.Width; x++)
                wren.SetPixel(x, y, new Color(0.1f, 0.3f, 0.8f, 1));
        }
        folder.Write("Content/game.json", """{ "productName": "Yard" }""");
        folder.Write("Content/StoryAssets/Texture/BG/yard.png", yard.EncodePng());
        folder.Write("Content/AaResources/People/wren.png", wren.EncodePng());
        folder.Write("Content/Story/Texture.tsv", "Label\tType\tFileName\nyard\tBg\tyard.png\n");
        folder.Write("Content/Story/Character.tsv", "CharacterName\tPattern\tNameText\tFileName\nWren\t\tWren\tPeople/wren\n");
        folder.Write("Content/Story/Layer.tsv", "LayerName\tType\tOrder\tX\tY\nSide\tCharacter\t100\t-340\t60\n");
        folder.Write("Content/Story/Main.tsv", string.Join('\n',
            "Command\tArg1\tArg2\tArg3\tArg6\tText",
            "Bg\tyard\t\t\t0\t",
            "\t\t\t\t\tThe yard is swept.",
            "Jump\t*Rain\t\t\t\t",
            "\t\t\t\t\tThis line is jumped over.",
            "// The sky darkens.",
            "",
            "*Rain\t\t\t\t\t",
            "ImageEffect\tCamera\tSepia\t\t\t",
            "\tWren\t\tSide\t0\tRain, at last."));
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
