namespace Jex.Benchmarks;

/// <summary>
/// The app's real loop in a process of its own, faster than real time, with a player who confirms every question.
/// It reports on standard output what a <see cref="ScriptedLaunch"/> waits for, and ends when its input is closed.
/// With <see cref="WithConsole"/> the boot scene has a debug console; with <see cref="FetchObject"/>, "memory" or "file" and
/// an endpoint, the game at its menu asks that object store for an object as a game's logic would, until it has it. With
/// <see cref="QuitOnFailure"/> the player quits at the first dialog that offers it, as one who gives up would.
/// </summary>
internal static class ScriptedPlayer
{
    public const string Option = "--play";
    public const string Asked = "asked: ";
    public const string Saw = "saw: ";
    public const string AtMenu = "at the menu";
    public const string VoiceButton = "SelectVoiceNoSizeDLPopup/Panel/Buttons/Confirm";
    public const string DialogButton = "SysPopup/Panel/Buttons/Confirm";
    public const string QuitButton = "SysPopup/Panel/Buttons/Cancel";

    /// <summary>On a device whose preferences have this key, the player keeps counting it up and saving it.</summary>
    public const string SaveCountKey = "Saves";

    public const string WithConsole = "--console";
    public const string QuitOnFailure = "--quit";
    public const string FetchObject = "--object";
    public const string ObjectBucket = "bucket";
    public const string ObjectKey = "object";
    public const string ObjectFetched = "fetched the object";

    private const int FramesPerLook = 10;

    public static int Play(string data, string shipped, string[] options)
    {
        using var world = new TestWorld(
            settings => settings with { DataPath = data, ShippedPath = shipped, WallClock = TimeProvider.System });
        EngineLog.Sink = entry => Console.WriteLine(entry);
        SceneSet.Load("Boot");
        if (options.Contains(WithConsole))
            new SceneObject("Console").AddComponent<DebugConsole>();
        Task? fetching = null;

        var dismissed = Task.Run(Console.In.ReadToEnd);
        bool arrived = false;
        while (!dismissed.IsCompleted && App.ExitCode is null)
        {
            world.Step(FramesPerLook);
            Thread.Sleep(FramesPerLook);
            if (Preferences.HasKey(SaveCountKey))
                SaveCount();
            AnswerQuestions(world, quit: options.Contains(QuitOnFailure));
            arrived = arrived || ReportMenu(world);
            if (arrived && fetching is null && options.SkipWhile(option => option != FetchObject).Skip(1).ToArray() is [var into, var endpoint, ..])
                fetching = FetchObjectAsync(new ObjectStorageClient(endpoint), toFile: into == "file");
        }

        return App.ExitCode ?? 0;
    }

    /// <summary>Asks again a second after each failure, which the object store's operations log.</summary>
    private static async Task FetchObjectAsync(ObjectStorageClient client, bool toFile)
    {
        string path = Path.Combine(App.DataPath, "Objects", ObjectKey);
        while (true)
        {
            try
            {
                if (toFile)
                    await Utility.SendDownloadAsync(client, new(ObjectBucket, ObjectKey, path));
                else
                    await Utility.GetObjectAsync(client, ObjectBucket, ObjectKey);
                Console.WriteLine(ObjectFetched);
                return;
            }
            catch (Exception)
            {
                await Frames.Delay(1000);
            }
        }
    }

    private static void SaveCount()
    {
        Preferences.SetInt(SaveCountKey, Preferences.GetInt(SaveCountKey) + 1);
        Preferences.Save();
    }

    private static void AnswerQuestions(TestWorld world, bool quit)
    {
        if (IsReady(DialogButton))
            Console.WriteLine(Asked + world.Find<Label>("SysPopup/Panel/Message").Text);
        string answer = quit && IsReady(QuitButton) ? QuitButton : DialogButton;
        foreach (string button in new[] { VoiceButton, answer }.Where(IsReady))
        {
            ReportPlace(world, button);
            world.Click(button);
        }
    }

    private static bool ReportMenu(TestWorld world)
    {
        if (!IsReady("TitleMenu/Settings"))
            return false;
        var entries = SceneSet.Find("TitleMenu/Menu")!.Transform.Children.ToArray().Select(row => "TitleMenu/Menu/" + row.Name);
        foreach (string button in entries.Concat(["TitleMenu/Settings", "TitleMenu/Restart"]).Where(IsReady))
            ReportPlace(world, button);
        Console.WriteLine(AtMenu);
        return true;
    }

    private static void ReportPlace(TestWorld world, string button)
    {
        var centre = world.CentreOf(button);
        Console.WriteLine($"{Saw}{button}|{centre.X:0}|{centre.Y:0}");
    }

    private static bool IsReady(string path) =>
        SceneSet.Find(path)?.GetComponent<Selectable>() is { IsActiveAndEnabled: true } control && control.IsInteractable();
}
