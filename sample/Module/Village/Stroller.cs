namespace Jex.Hotfix;

/// <summary>Walks a villager up and down a path, lingering at its points as they say.</summary>
internal sealed class Stroller : Component
{
    /// <summary>The speed, in units a second, at which the walk cycle's feet do not slip.</summary>
    private const float CycleSpeed = 1.92f;

    private ScenePath path = null!;
    private SkeletonPlayer figure = null!;
    private int goal;
    private int step;
    private float pause;

    /// <param name="progress">Where to begin, from 0 at the first point up to 1 at the last.</param>
    /// <param name="backwards">Which way to go first, on a path that is walked both ways.</param>
    public void SetOff(ScenePath along, float progress, bool backwards)
    {
        path = along;
        figure = GetComponent<SkeletonPlayer>()!;
        step = path.Direction == Direction.Double ? (backwards ? -1 : 1) : (int)path.Direction;

        var place = progress * (path.Points.Count - 1);
        var behind = (int)place;
        Transform.Position = Vector3.Lerp(PositionOf(behind), PositionOf(behind + 1), place - behind);
        goal = step > 0 ? behind + 1 : behind;
        Enabled = step != 0;
    }

    protected override void OnUpdate()
    {
        var resting = (pause -= Clock.DeltaTime) > 0;
        figure.AnimationName = resting ? "idle_n" : "walk_n";
        figure.TimeScale = resting ? 1 : path.Speed / (CycleSpeed * path.PathScale);
        if (resting)
            return;

        var way = PositionOf(goal) - Transform.Position;
        var stride = path.Speed * Clock.DeltaTime;
        if (way.Length() <= stride)
        {
            Arrive(path.Points[goal]);
            return;
        }
        Transform.Position += Vector3.Normalize(way) * stride;
        Transform.LocalScale = new Vector3(way.X < 0 ? -1 : 1, 1, 1) * path.PathScale;
    }

    private Vector3 PositionOf(int point) => path.Points[point].Transform.Position;

    private void Arrive(PathPoint point)
    {
        pause = Dice.Range(0, 100) < point.delayWeights ? point.delay : 0;
        if (goal + step >= 0 && goal + step < path.Points.Count)
        {
            goal += step;
        }
        else if (path.Direction == Direction.Double)
        {
            step = -step;
        }
        else
        {
            goal = path.Points.Count - 1 - goal;
            Transform.Position = PositionOf(goal);
        }
    }
}
