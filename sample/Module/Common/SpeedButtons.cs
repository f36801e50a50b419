namespace Jex.Hotfix;

/// <summary>A cheat: immediate-mode buttons, over every screen, that change the speed of game time.</summary>
internal sealed class SpeedButtons : Component
{
    private static readonly List<float> Speeds = [0.25f, 1, 2, 4];

    public static void Toggle()
    {
        if (SceneSet.FindFirst<SpeedButtons>() is { } shown)
            shown.SceneObject.Destroy();
        else
            new SceneObject(nameof(SpeedButtons)).AddComponent<SpeedButtons>();
    }

    // Low on the screen, clear of the title's own controls.
    protected override void OnCreate() => CheatUtil.StartY = 630;

    protected override void OnUpdate()
    {
        CheatUtil.AutoScaling();
        CheatUtil.PointToStart();
        CheatUtil.DrawCheatList(Speeds, static (speed, area) =>
        {
            if (ImmediateGui.Button(area, $"Speed x{speed}"))
                Clock.TimeScale = speed;
        });
    }

    protected override void OnDestroy() => Clock.TimeScale = 1;
}
