namespace Jex;

/// <summary>Lays out immediate-mode cheat buttons on a grid. The measures are for a 1280x720 screen.</summary>
public static class CheatUtil
{
    public static float StartX = 100;
    public static float StartY = 100;
    public static float SpaceX = 10;
    public static float SpaceY = 10;
    public static float W = 110;
    public static float H = 30;
    public static int Columns = 5;

    /// <summary>The cursor: column and row of the next cell.</summary>
    public static int X, Y;

    private static float startX, startY, spaceX, spaceY;

    public static void Init()
    {
    }

    /// <summary>Scales the origin and the spacing to the screen; the cells keep their size.</summary>
    public static void AutoScaling()
    {
        var scale = Screen.Size / new Vector2(1280, 720);
        (startX, startY) = (scale.X * StartX, scale.Y * StartY);
        (spaceX, spaceY) = (scale.X * SpaceX, scale.Y * SpaceY);
    }

    public static void PointToStart() => X = Y = 0;

    public static void PointToNext()
    {
        if (++X >= Columns)
            PointToNewLine();
    }

    public static void PointToNewLine()
    {
        if (X > 0)
            Y++;
        X = 0;
    }

    public static Rect GetNextRect() => new(startX + (W + spaceX) * X, startY + (H + spaceY) * Y, W, H);

    public static void DrawCheatList<T>(List<T> items, Action<T, Rect>? draw)
    {
        foreach (var item in items)
        {
            draw?.Invoke(item, GetNextRect());
            PointToNext();
        }

        PointToNewLine();
    }

    public static GuiStyle GetGUIButtonStyle() => GetGUIStyle(ImmediateGui.ButtonStyle);

    public static GuiStyle GetGUIStyle(GuiStyle style) => style with { };
}
