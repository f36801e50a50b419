using System.Runtime.CompilerServices;

// The benchmarks compile this file too.
namespace Jex.Testing;

/// <summary>One launch of the app inside the test's process: the boot scene, a real server and the downloaded module.</summary>
public sealed class SampleGame : IDisposable
{
    private bool ownsPublished;

    /// <param name="data">The data folder, when not the published game's own.</param>
    public SampleGame(PublishedGame published, PlatformKind platform = PlatformKind.Desktop, string? data = null)
    {
        Published = published;

        // The world's new loop stands for a new process: the shell forgets what it keeps once per process.
        World = new(settings =>
            settings with { DataPath = data ?? published.Data, ShippedPath = published.Shipped, Platform = platform });
        SceneSet.Load("Boot");
    }

    public PublishedGame Published { get; }
    public TestWorld World { get; }

    /// <summary>Set once the app has been asked to quit.</summary>
    public int? ExitCode => Runtime.Host.App.ExitCode;

    /// <summary>A first launch, brought to the title menu with the Chinese voices.</summary>
    public static SampleGame AtMenu()
    {
        var game = new SampleGame(new PublishedGame()) { ownsPublished = true };
        game.AnswerFirstQuestions();
        game.WaitForMenu();
        return game;
    }

    public void AnswerFirstQuestions()
    {
        Press("SelectVoiceNoSizeDLPopup/Panel/Buttons/Confirm");
        Answer("BLOCS_10", confirm: true);
    }

    public void WaitForMenu() => WaitForControl("TitleMenu/Settings");

    /// <summary>Clicks the title menu's entry of that label.</summary>
    public void Open(string entry) => Press("TitleMenu/Menu/" + entry);

    /// <summary>Clicks a screen's back button and waits for the menu.</summary>
    public void GoBack()
    {
        Press("BackButton/Back");
        WaitForMenu();
    }

    /// <summary>Waits until the control at that path is there and takes input, then clicks it.</summary>
    public void Press(string path) => World.Pointer.Click(World.CentreOf(WaitForControl(path)));

    /// <summary>Waits for the system dialog titled with that boot text, and clicks its confirm button or its backdrop.</summary>
    public void Answer(string titleKey, bool confirm)
    {
        WaitForControl("SysPopup/Panel/Buttons/Confirm");
        if (World.Find<Label>("SysPopup/Panel/Title").Text is var title && title != BuiltinLocStrings.GetString(titleKey))
            throw new InvalidOperationException($"The dialog is '{title}', not {titleKey}.");
        World.Pointer.Click(confirm ? World.CentreOf("SysPopup/Panel/Buttons/Confirm") : new Vector2(10, 10));
        var fader = World.Find<CanvasGroup>("SysPopup");
        WaitUntil(() => !fader.SceneObject.ActiveSelf || !fader.Interactable);
    }

    /// <summary>Steps with the wall clock stopped, so that the real server never seems to stall.</summary>
    public void WaitUntil(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.WallClock.IsStopped = true;
        World.StepUntil(condition, 60, what);
        World.WallClock.IsStopped = false;
    }

    public void Dispose()
    {
        if (HybridCLRStarter.Instance?.GetHfType("Jex.Hotfix.SingletonBase") is not null)
            HybridCLRStarter.Instance.Start("Jex.Hotfix.SingletonBase", "GameEnd");
        World.Dispose();
        if (ownsPublished)
            Published.Dispose();
    }

    private Selectable WaitForControl(string path)
    {
        Selectable? Find() => SceneSet.Find(path)?.GetComponent<Selectable>();
        WaitUntil(() => Find() is { IsActiveAndEnabled: true } control && control.IsInteractable(), path);

        // Long enough for a popup to have come to rest.
        World.StepSeconds(0.5f);
        return Find()!;
    }
}
