using System.Diagnostics;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Jex.Content;

namespace Jex.Benchmarks;

/// <summary>What a device holds before a launch.</summary>
internal enum Installed { Nothing, EarlierRelease, CurrentRelease }

/// <summary>A device's data folder, and its server, which has had two releases of the sample game.</summary>
internal sealed class Device : IDisposable
{
    public const string PackageFolder = "/1/res/Android/";

    private const int ReleaseFiles = 40;

    // Publishing reads the story's sheets, which is done one game at a time.
    private static readonly Lock Publishing = new();

    private readonly PublishedGame game;

    public Device()
    {
        lock (Publishing)
            game = new PublishedGame(editable: true);
        Directory.CreateDirectory(Scratch);
        foreach (var release in new[] { Installed.EarlierRelease, Installed.CurrentRelease })
        {
            Publish(release);
            using var launch = new ScriptedLaunch(this);
            launch.WaitForMenu();
            launch.Quit();
            foreach (string[] fields in launch.Lines(ScriptedPlayer.Saw).Select(line => line.Split('|')))
                Buttons[fields[0]] = new Vector2(int.Parse(fields[1]), int.Parse(fields[2]));
            OutputFolder.Mirror(Data, CopyOf(release));
        }
    }

    public TestServer Server => game.Server;
    public string Data => game.Data;
    public string Shipped => game.Shipped;

    /// <summary>The folder around the data folder, the server's root and the shipped files.</summary>
    public string Home => Path.GetDirectoryName(Data)!;

    public string Scratch => Path.Combine(Home, "scratch");
    public string PreferencesFile => Path.Combine(Data, "preferences.json");

    /// <summary>Where the buttons of the boot's questions and of the menu are, by their paths.</summary>
    public SortedDictionary<string, Vector2> Buttons { get; } = new(StringComparer.Ordinal);

    public string ModuleHash => (string)JsonNode.Parse(Served("/version.json"))!["ver_info"]!["code_hash"]!;
    public string ModulePath => $"/1/hf/1_{ModuleHash}.asset";
    public string PackageVersionPath => PackageFolder + PackageManifest.VersionFileName(YooAssetHelper.DefaultPackage);
    public string ManifestPath => ManifestPathOf(File.ReadAllText(game.Root + PackageVersionPath));

    public IEnumerable<string> MetadataPaths => File.ReadLines(game.Root + "/aotmeta/aotmeta.catalog")
        .Select(line => line.Split('|')).Select(fields => $"/aotmeta/{fields[0]}_{fields[1]}.asset");

    /// <summary>The files of the current release that a player with the Chinese voices downloads.</summary>
    public IEnumerable<PackageFile> Assets => PackageManifest.Parse(Served(ManifestPath)).Files
        .Where(file => file.Tags is [] or ["zh"] && !File.Exists(Path.Combine(Shipped, "Streaming/Package", file.FileName)));

    /// <summary>The assets that every release replaces.</summary>
    public IEnumerable<string> ChangedAssetPaths =>
        Assets.Where(file => file.Location.StartsWith("Release/")).Select(file => PackageFolder + file.FileName);

    public static string ManifestPathOf(string version) =>
        PackageFolder + PackageManifest.FileName(YooAssetHelper.DefaultPackage, version);

    public byte[] Served(string path) => File.ReadAllBytes(game.Root + path);

    public string CopyOf(Installed release) => Directory.CreateDirectory(Path.Combine(Scratch, release.ToString())).FullName;

    /// <summary>Puts the data folder into a known state, and makes the server well.</summary>
    public void Reset(Installed release)
    {
        Directory.Delete(Data, recursive: true);
        OutputFolder.Mirror(CopyOf(release), Data);
        Server.UnrouteAll();
        Server.ForgetRequests();
    }

    /// <summary>Everything near the data folder that is not in it.</summary>
    public string[] FilesOutsideData() =>
    [
        .. Directory.EnumerateFiles(Home, "*", SearchOption.AllDirectories)
            .Where(path => !path.StartsWith(Data + "/") && !path.StartsWith(Scratch + "/"))
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks}").Order(),
    ];

    /// <summary>The launch runs the current module, and the data folder holds the whole current release, byte for byte.</summary>
    public void RequireCurrentRelease(ScriptedLaunch launch, string? data = null)
    {
        data ??= Data;
        Trials.Require(launch.Wrote("meta loaded " + ModuleHash.ToLowerInvariant()), () => "another module was loaded");
        RequireCopies(data + "/aotmeta", MetadataPaths);
        RequireCopies(data + "/Packages/DefaultPackage/Manifest", [ManifestPath]);
        RequireCopies(data + "/Packages/DefaultPackage/Files", Assets.Select(file => PackageFolder + file.FileName));
    }

    /// <summary>The cache is trusted without a second look, so at no moment may it hold a damaged file.</summary>
    public void RequireSoundCache()
    {
        foreach (var file in FilesIn("Packages/DefaultPackage/Files"))
        {
            string hash = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(file.FullName)));
            Trials.Require(file.Name.StartsWith(hash), () => $"{file.Name} is damaged");
        }
    }

    public FileInfo[] FilesIn(string folder) =>
        new DirectoryInfo(Path.Combine(Data, folder)) is { Exists: true } found ? found.GetFiles() : [];

    /// <summary>The running decoders of this device's movies.</summary>
    public int[] Decoders() => ChildProcesses.Reading(Home);

    public void RequireNoProcessLeft()
    {
        for (var watch = Stopwatch.StartNew(); Decoders().Length > 0; Thread.Sleep(20))
            Trials.Require(watch.Elapsed.TotalSeconds < 10, () => "a decoder was left running");
    }

    public void Dispose() => game.Dispose();

    private void RequireCopies(string folder, IEnumerable<string> servedPaths)
    {
        foreach (string path in servedPaths)
        {
            string copy = Path.Combine(folder, Path.GetFileName(path));
            Trials.Require(
                File.Exists(copy) && File.ReadAllBytes(copy).SequenceEqual(Served(path)), () => $"{copy} is missing or damaged");
        }
    }

    /// <summary>Each release has its own game version, module, metadata files and some assets.</summary>
    private void Publish(Installed release)
    {
        var random = new Random((int)release);
        for (int i = 0; i < ReleaseFiles; i++)
        {
            byte[] content = new byte[random.Next(1000, 200_000)];
            random.NextBytes(content);
            AtomicFile.Write(Path.Combine(game.GameFolder, $"Release/{i}.bin"), content);
        }

        string description = File.ReadAllText(Path.Combine(Repository.SampleContent, GameDescription.FileName));
        File.WriteAllText(
            Path.Combine(game.GameFolder, GameDescription.FileName),
            description.Replace("\"gameVersion\": \"", $"\"gameVersion\": \"{(int)release}."));

        // An assembly may be followed by anything, which changes its hash and nothing else.
        foreach (string name in new[] { "Hotfix.dll", "Jex.Shell.dll", "Jex.Runtime.dll" })
        {
            byte[] assembly = File.ReadAllBytes(Repository.Output("Module", name));
            File.WriteAllBytes(Path.Combine(Scratch, name), [.. assembly, (byte)release]);
        }

        lock (Publishing)
            game.Publish(Path.Combine(Scratch, "Hotfix.dll"));
    }
}
