namespace Jex.Benchmarks;

/// <summary>
/// The app's real loop in a process of its own, faster than real time, with a player who confirms every question.
/// It reports on standard output what a <see cref="ScriptedLaunch"/> waits for, and ends when its input is closed.
/// </summary>
internal static class ScriptedPlayer
{
    public const string Option = "--play";
    public const string Asked = "asked: ";
    public const string Saw = "saw: ";
    public const string AtMenu = "at the menu";
    public const string VoiceButton = "SelectVoiceNoSizeDLPopup/Panel/Buttons/Confirm";
    public const string DialogButton = "SysPopup/Panel/Buttons/Confirm";

    /// <summary>On a device whose preferences have this key, the player keeps counting it up and saving it.</summary>
    public const string SaveCountKey = "Saves";

    private const int FramesPerLook = 10;

    public static int Play(string data, string shipped)
    {
        using var world = new TestWorld(
            settings => settings with { DataPath = data, ShippedPath = shipped, WallClock = TimeProvider.System });
        EngineLog.Sink = entry => Console.WriteLine(entry);
        SceneSet.Load("Boot");

        var dismissed = Task.Run(Console.In.ReadToEnd);
        bool arrived = false;
        while (!dismissed.IsCompleted && App.ExitCode is null)
        {
            world.Step(FramesPerLook);
            Thread.Sleep(FramesPerLook);
            if (Preferences.HasKey(SaveCountKey))
                SaveCount();
            AnswerQuestions(world);
            arrived = arrived || ReportMenu(world);
        }

        return App.ExitCode ?? 0;
    }

    private static void SaveCount()
    {
        Preferences.SetInt(SaveCountKey, Preferences.GetInt(SaveCountKey) + 1);
        Preferences.Save();
    }

    private static void AnswerQuestions(TestWorld world)
    {
        if (IsReady(DialogButton))
            Console.WriteLine(Asked + world.Find<Label>("SysPopup/Panel/Message").Text);
        foreach (string button in new[] { VoiceButton, DialogButton }.Where(IsReady))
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
