using System.Diagnostics;
using System.IO.Compression;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Jex.App.Tests;

/// <summary>Follows the guide to making a game with a story of its own, outside the repository and its build settings.</summary>
public sealed partial class GuideTests : IDisposable
{
    private static readonly Color Amber = new(0.9f, 0.55f, 0.1f, 1);

    // A story's configuration plays music and effects at half their volume, as the guide says.
    private const double StoryVolume = 0.5;

    // The guide's stand-ins are ffmpeg's sines at its eighth of full scale, the music's cue at 0.8; this story's are the
    // test tones, the music's cue and the drip's row at half, and its story scene plays music at full volume.
    private static readonly Tone GuideMusic = new(220, 0.125 / TestSounds.Amplitude * 0.8 * StoryVolume);
    private static readonly Tone GuideBell = new(880, 0.125 / TestSounds.Amplitude * StoryVolume);
    private static readonly Tone OwnMusic = new(330, 0.5);
    private static readonly Tone OwnDrip = new(1320, 0.5 * StoryVolume);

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
            [
                "Content/Title.prefab", "Content/game.json", "Module/GameMgr.cs", "Module/Hotfix.csproj", "Module/Story.cs",
                "Module/StorySounds.cs", "Sounds/Sfx/cues.json", "Sounds/night/cues.json",
            ],
            shown.Keys.Order(StringComparer.Ordinal));
        foreach (var (file, text) in shown)
            folder.Write(file, text);
        RunGuideCommands("docs/making-a-game.md", "## The content", "## Play it");
        var (music, effect) = story == "the guide's" ? (GuideMusic, GuideBell) : (OwnMusic, OwnDrip);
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
        var (ended, texts) = (false, Follow(engine));
        engine.StoryEnd += () => ended = true;

        game.WaitUntil(() => texts.Contains(narration));
        game.World.StepSeconds(1);
        var narrated = game.World.Screenshot();
        var before = game.World.Listen(0.5f);
        var rung = game.World.Listen(() =>
        {
            game.World.StepUntil(() => texts.Contains(speech) || Tap(game));
            game.World.StepSeconds(1);
        });
        var spoken = game.World.Screenshot();
        // The wall clock runs here: a button takes no click while its last one is too recent.
        game.World.StepUntil(() => ended || Tap(game));

        // A new run loads the sheets again, after the end of the last one unloaded them all.
        game.Press("Title/Begin");
        game.WaitUntil(() => SceneSet.FindAll<AdvEngine>() is [var again] && again != engine);
        var textsAgain = Follow(SceneSet.FindAll<AdvEngine>().Single());
        game.WaitUntil(() => textsAgain.Contains(narration));
        game.World.StepSeconds(1);
        var again = game.World.Listen(0.5f);

        Assert.Equal([narration, speech], texts.Distinct().Where(text => text.Length > 0));
        foreach (var (heard, when) in (ReadOnlySpan<(Recording, string)>)[(before, "first"), (again, "second")])
        {
            Assert.True(
                Math.Abs(heard.Level(music.Hertz) - music.Level) < 0.05,
                $"The music at {music.Hertz} Hz had a level of {heard.Level(music.Hertz):0.000} in the {when} run, not {music.Level:0.000}.");
            Assert.True(heard.Level(effect.Hertz) < 0.02, $"The effect sounded before its row in the {when} run.");
        }
        Assert.InRange(Loudest(rung, effect.Hertz), effect.Level - 0.05, effect.Level + 0.05);
        Assert.InRange(Loudest(rung, music.Hertz), music.Level - 0.05, music.Level + 0.05);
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
        Assert.StartsWith("No screen-effect registry is installed\nMain:10 ", error);
        Assert.EndsWith("\nStory/Main.tsv  : 10", error);
    }

    private sealed record Tone(double Hertz, double Level);

    /// <summary>The texts that the engine's pages show, each with its speaker.</summary>
    private static List<string> Follow(AdvEngine engine)
    {
        var texts = new List<string>();
        engine.OnPageTextChange.AddListener(_ =>
            texts.Add((engine.Page.NameText is { Length: > 0 } speaker ? speaker + ": " : "") + engine.Page.TextData.OriginalText));
        return texts;
    }

    /// <summary>The level of a frequency in the loudest tenth of a second of a recording.</summary>
    private static double Loudest(Recording recording, double hertz)
    {
        const int Window = Mixer.SampleRate / 10;
        var loudest = 0.0;
        for (var start = 0; start + Window <= recording.Samples.Length; start += Window / 4)
            loudest = Math.Max(loudest, new Recording(recording.Samples[start..(start + Window)]).Level(hertz));
        return loudest;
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

    [GeneratedRegex(@"`((?:Module|Content|Sounds)/[^`]+)`")]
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

    /// <summary>Not the guide's story: other pictures and sounds, another name, a label and a jump over a row.</summary>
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

        // Both as WAV here, where the guide's music is Ogg; the music at half its volume, the drip at half the row's.
        folder.Write("Content/Assets/CriWareResources/Sounds/Bgm/rain.acb", CueSheet(new TestCue("rain", 330, 4), "Bgm", 0.5f));
        folder.Write("Content/Assets/CriWareResources/Sounds/Sfx.acb", CueSheet(new TestCue("drip", 1320, 0.5), "Se", 1));
        var scene = File.ReadAllText(folder.PathOf("Content/StoryScene.prefab"));
        Assert.Contains("defaultData: { ", scene);
        folder.Write("Content/StoryScene.prefab", scene.Replace("defaultData: { ", "defaultData: { bgmVolume: 1, "));
        folder.Write("Content/Story/Sound.tsv", "Label\tType\tFileName\nrain\tBgm\train\ndrip\tSe\tdrip\n");
        folder.Write("Content/Story/Main.tsv", string.Join('\n',
            "Command\tArg1\tArg2\tArg3\tArg6\tText",
            "Bgm\train\t\t\t\t",
            "Bg\tyard\t\t\t0\t",
            "\t\t\t\t\tThe yard is swept.",
            "Jump\t*Rain\t\t\t\t",
            "\t\t\t\t\tThis line is jumped over.",
            "// The sky darkens.",
            "",
            "*Rain\t\t\t\t\t",
            "ImageEffect\tCamera\tSepia\t\t\t",
            "Se\tdrip\t\t0.5\t\t",
            "\tWren\t\tSide\t0\tRain, at last."));
    }

    /// <summary>A cue sheet of one WAV cue, as the guide packs one.</summary>
    private static byte[] CueSheet(TestCue cue, string category, float volume)
    {
        var file = new MemoryStream();
        using (var archive = new ZipArchive(file, ZipArchiveMode.Create))
        {
            var list = new[] { new { name = cue.Name, file = cue.Name + ".wav", category, volume } };
            Add("cues.json", JsonSerializer.SerializeToUtf8Bytes(list));
            Add(cue.Name + ".wav", TestSounds.Wav(cue));

            void Add(string name, byte[] content)
            {
                using var stream = archive.CreateEntry(name).Open();
                stream.Write(content);
            }
        }
        return file.ToArray();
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
