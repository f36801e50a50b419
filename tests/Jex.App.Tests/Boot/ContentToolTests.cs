/*
 * Runs the built content tool as a child process and checks its exit code and printed lines,
 * except for the last test, which starts the content server directly. Each test builds its game in
 * a temporary folder, copying fixtures there so that they can be changed. Several publish tests go
 * round twice: the first run must fail and print a folders file, the test writes it into the game,
 * and the second run shows what that settled. Run starts the tool and joins its output.
 */
using System.Diagnostics;

namespace Jex.App.Tests;

public sealed class ContentToolTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Play_serves_the_game_to_the_app_under_its_own_name_passes_options_on_and_ends_with_it()
    {
        if (OperatingSystem.IsWindows())
            return;
        folder.Write("game/a.txt", "a");
        folder.Write("game/game.json", """{ "productName": "Harbour Lights" }""");
        // The script plays the app: it echoes the options passed on, prints the address and name
        // from the settings in the folder it is given, and exits with 7, a code that is easy to
        // recognise.
        string app = folder.Write("app", """
            #!/bin/sh
            echo "options $3 $4"
            grep -e VerUpdateUrl -e ProductName "$2"/Streaming/GameSetting/*
            exit 7
            """);
        File.SetUnixFileMode(app, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        // What follows the bare double dash belongs to the app, and reaches the script as its
        // third argument onwards.
        var (exitCode, output) = Run(
            "play", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--app", app,
            "--", "--size", "640x360", "--shipped", Repository.Shipped);

        // The 7 can only come from the script, so the tool has waited for the app and handed on
        // its exit code.
        Assert.Equal(7, exitCode);
        Assert.Contains("options --size 640x360", output);
        // The test does not know the server's address beforehand, so it cuts it from the tool's
        // own line and then looks for it in the settings that the script printed.
        string url = output.Split(" for ")[1].Split(';')[0];
        Assert.Contains($"\"{url}/version.json\"", output);
        Assert.Contains("\"ProductName\": \"Harbour Lights\"", output);
    }

    /// <summary>
    /// One case has a faulty game description and a good address, the other the reverse, where the
    /// address lacks its scheme.
    /// </summary>
    [Theory]
    [InlineData("{ \"tag\": {} }", "http://127.0.0.1:1", "game.json")]
    [InlineData("{}", "127.0.0.1", "not an http or https address")]
    public void Publish_refuses_bad_input_with_one_line(string description, string url, string complaint)
    {
        folder.Write("game/game.json", description);

        var (exitCode, output) = Run(
            "publish", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--out", folder.PathOf("root"),
            "--url", url);

        Assert.Equal(1, exitCode);
        Assert.Contains(complaint, Assert.Single(output.Trim().Split('\n')));
        // A refusal must come before anything is written, so not even the output folder may exist.
        Assert.False(Directory.Exists(folder.PathOf("root")));
    }

    [Fact]
    public void Publish_tells_a_game_that_keeps_its_pictures_elsewhere_the_rule_once_and_each_file_once()
    {
        // A copy is used because the test later writes a folders file into the game.
        Content.OutputFolder.Mirror(Path.Combine(Repository.Fixtures, "Games/Harbour"), folder.PathOf("game"));
        string[] publish =
        [
            "publish", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--out", folder.PathOf("root"),
            "--url", "http://127.0.0.1:1",
        ];
        // This error is about a label and not a file, so it must appear in the first run and
        // survive the second.
        const string Mistake =
            "Story/Main.tsv:13: NotLinkedScenarioLabel Hom. The nearest labels of Story/Main.tsv are *Home, *Lamp, *Main. "
                + "[Jump | *Hom]";

        var (exitCode, output) = Run(publish);

        string[] lines = output.Trim().Split('\n');
        Assert.Equal(1, exitCode);
        // However many files are misplaced, the folders file is explained on one line only; the
        // count of 4 in it matches the four pictures listed next.
        var rule = Assert.Single(lines, line => line.Contains("Folders.json"));
        Assert.StartsWith(
            "4 files that the story names lie elsewhere in the game, and are not where the engine asks for them", rule);
        // A picture that several rows use is reported at its first row, with the later rows added
        // at the end. The quoted row is cut off before comparing.
        Assert.Equal(
        [
            "Story/Main.tsv:2: The game folder has no picture StoryAssets/Texture/BG/quay.jpg; it has "
                + "Pictures/Backgrounds/quay.jpg. Also asked for by Story/Main.tsv:11.",
            "Story/Main.tsv:4: The game folder has no picture AaResources/owen_calm.png; it has "
                + "Pictures/Characters/owen_calm.png. Also asked for by Story/Main.tsv:12.",
            "Story/Main.tsv:5: The game folder has no picture AaResources/owen_worried.png; it has "
                + "Pictures/Characters/owen_worried.png. Also asked for by Story/Main.tsv:8.",
            "Story/Main.tsv:7: The game folder has no picture StoryAssets/Texture/BG/fog.jpg; it has "
                + "Pictures/Backgrounds/fog.jpg.",
        ], lines.Where(line => line.Contains("has no picture")).Select(line => line.Split(" [")[0]));
        Assert.Contains(Mistake, lines);

        // What the rule says to write is all that the game lacks.
        folder.Write("game/Story/Folders.json", rule.Split("it would read ")[1].TrimEnd('.'));
        (exitCode, output) = Run(publish);

        Assert.Equal(1, exitCode);
        // With the folders file in place the picture errors are gone, which leaves the heading and
        // the mistake in the label.
        Assert.Equal(["error: The story sheets have errors.", Mistake], output.Trim().Split('\n'));
    }

    [Fact]
    public void Publish_suggests_a_folders_file_that_finds_pictures_whose_names_repeat_and_faces_that_lie_apart()
    {
        // In this game Ada.png exists among both the characters and the faces, so a file name
        // alone does not settle which folder is meant.
        Content.OutputFolder.Mirror(Path.Combine(Repository.Fixtures, "Games/Lighthouse"), folder.PathOf("game"));
        string[] publish =
        [
            "publish", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--out", folder.PathOf("root"),
            "--url", "http://127.0.0.1:1",
        ];

        var (exitCode, output) = Run(publish);

        string[] lines = output.Trim().Split('\n');
        Assert.Equal(1, exitCode);
        var rule = Assert.Single(lines, line => line.Contains("Folders.json"));
        Assert.Equal(
        [
            "Story/Main.tsv:2: The game folder has no picture StoryAssets/Texture/BG/quay.jpg; it has "
                + "Pictures/Backgrounds/quay.jpg.",
            "Story/Main.tsv:3: The game folder has no picture AaResources/Ada.png; it has Pictures/Characters/Ada.png.",
            "Story/Main.tsv:3: The game folder has no picture AaResources/AvgNpc/Ada/Ada_avg.png; it has "
                + "Pictures/Faces/Ada.png. Also asked for by Story/Main.tsv:5.",
        ], lines.Where(line => line.Contains("has no picture")).Take(3).Select(line => line.Split(" [")[0]));
        // The comparison takes in everything to the end of the line, so the folders, their order
        // and the closing full stop all count.
        Assert.Equal(
            """{ "folders": { "AaResources/": "Pictures/Characters/", "StoryAssets/Texture/BG/": "Pictures/Backgrounds/" }, """
                + "\"faces\": \"Pictures/Faces/\" }.",
            rule.Split("it would read ")[1]);

        folder.Write("game/Story/Folders.json", rule.Split("it would read ")[1].TrimEnd('.'));
        (exitCode, output) = Run(publish);

        // The output is passed as the message, so a failure shows what the tool complained about.
        Assert.True(exitCode == 0, output);
        Assert.StartsWith("Published ", output.Trim().Split('\n')[^1]);
    }

    [Fact]
    public void The_sample_without_its_folders_file_passes_with_the_one_that_publish_suggests()
    {
        Content.OutputFolder.Mirror(Repository.SampleContent, folder.PathOf("game"));
        // The paths are collected before the files are deleted, because their number says how many
        // suggestions to expect.
        var foldersFiles = Directory.GetFiles(folder.PathOf("game"), "Folders.json", SearchOption.AllDirectories);
        Array.ForEach(foldersFiles, File.Delete);
        string[] publish =
        [
            "publish", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--out", folder.PathOf("root"),
            "--url", "http://127.0.0.1:1",
        ];

        var (exitCode, output) = Run(publish);

        Assert.Equal(1, exitCode);
        string[] rules = [.. output.Split('\n').Where(line => line.Contains("it would read "))];
        // One suggestion is expected for each deleted file.
        Assert.Equal(foldersFiles.Length, rules.Length);
        foreach (var rule in rules)
        {
            // The rule names the file to write, relative to the game folder and followed by a
            // comma, so each suggestion goes back to its own place.
            var file = rule.Split("names its folders in ")[1].Split(',')[0];
            // Trim comes first, because a carriage return at the end of the line would keep
            // TrimEnd from reaching the full stop.
            File.WriteAllText(folder.PathOf("game/" + file), rule.Split("it would read ")[1].Trim().TrimEnd('.'));
        }
        (exitCode, output) = Run(publish);
        Assert.True(exitCode == 0, output);
    }

    [Fact]
    public void Publish_warns_of_a_speaker_that_the_character_sheet_lacks_with_its_nearest_names_and_still_publishes()
    {
        folder.Write("game/Story/Character.tsv", "CharacterName\tPattern\tFileName\nOren\t\toren\nMira\t\tmira\nSuzu\t\tsuzu");
        folder.Write("game/Story/Main.tsv", string.Join('\n',
            "Command\tArg1\tText", "\tOern\tThe lamp is lit.", "\tA stranger\tGood evening.", "\tOern\tGood night."));

        var (exitCode, output) = Run(
            "publish", "--game", folder.PathOf("game"), "--module", PublishedGame.SampleModule, "--out", folder.PathOf("root"),
            "--url", "http://127.0.0.1:1");

        // An unknown speaker is worth a warning only, so the tool must still succeed.
        Assert.True(exitCode == 0, output);
        string[] warnings =
            [.. output.Split('\n').Where(line => line.StartsWith("[warning]")).Select(line => line.Split(" [")[0])];
        // The two rows with Oern share one warning, which gives the second row at its end.
        Assert.Equal(
        [
            "[warning] Story/Main.tsv:2: Oern is not in Story/Character.tsv (Oren, Mira, Suzu), so the row shows the name "
                + "with nobody drawn. Also at Story/Main.tsv:4.",
            "[warning] Story/Main.tsv:3: A stranger is not in Story/Character.tsv (Oren, Mira, Suzu), so the row shows the "
                + "name with nobody drawn.",
        ], warnings);
    }

    [Fact]
    public async Task The_server_gives_the_roots_files_and_nothing_beside_it()
    {
        // One file lies in the served folder and the other just beside it, one level up.
        folder.Write("root/1/x.asset", "inside");
        folder.Write("secret", "outside");
        using var server = Content.ContentServer.Start(folder.PathOf("root"));
        using var inside = WebRequest.Get(server.Url + "/1/x.asset");
        // The slash is escaped so that the client does not resolve the two dots itself; the path
        // reaches the server as written and must give 404.
        using var outside = WebRequest.Get(server.Url + "/..%2Fsecret");

        await Task.WhenAll(inside.SendAsync(), outside.SendAsync());

        Assert.Equal(("inside", 404), (inside.Text, outside.StatusCode));
    }

    private static (int ExitCode, string Output) Run(params string[] arguments)
    {
        // Starts the built assembly through the dotnet host, so the tests need the content project
        // to have been built.
        string executable = Repository.Output("Jex.Content", "Jex.Content.dll");
        using var tool = Process.Start(new ProcessStartInfo("dotnet", [executable, .. arguments])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        })!;
        // Reading to the end comes before the wait, so that a full pipe does not hold up the tool.
        // The result has all of the standard output first and the errors after it, whatever order
        // they were written in.
        string output = tool.StandardOutput.ReadToEnd() + tool.StandardError.ReadToEnd();
        tool.WaitForExit();
        return (tool.ExitCode, output);
    }
}
