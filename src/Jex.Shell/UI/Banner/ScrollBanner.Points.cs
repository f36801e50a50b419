namespace Jex;

// The row of page points, which needs all three of its parts.
public partial class ScrollBanner
{
    /// <summary>The smallest number of items for which the points show.</summary>
    public int MinShowPointsThreshold = 2;

    /// <summary>Hides the points by the alpha of their container's canvas group, not by deactivating it.</summary>
    public bool UseCanvasGroupToShowPoints;

    /// <summary>The parent of the spare points.</summary>
    public Transform? PointPool;

    public Transform? PointPrefab;

    /// <summary>The parent of the points on show.</summary>
    public Transform? PointContent;

    private readonly List<ScrollBannerPoint> sparePoints = [];
    private readonly List<ScrollBannerPoint> points = [];
    private ScrollBannerPoint? originPoint;

    private void InitPoints()
    {
        if (!PointPool.Exists() || !PointPrefab.Exists() || !PointContent.Exists())
            return;

        if (PointContent.GetComponent<RowLayout>() is null)
            PointContent.SceneObject.AddComponent<RowLayout>().ChildAlignment = Anchor.MiddleCenter;
        originPoint = new ScrollBannerPoint(PointPrefab);
    }

    private void RecyclePoints()
    {
        foreach (var point in points)
        {
            point.State = UIStatus.Normal;
            point.Root.SetParent(PointPool);
            point.Root.SceneObject.SetActive(false);
        }

        sparePoints.AddRange(points);
        points.Clear();
    }

    private void ShowPoints()
    {
        var shown = originPoint is not null && DataCount >= MinShowPointsThreshold;
        if (UseCanvasGroupToShowPoints && PointContent?.GetComponent<CanvasGroup>() is { } group)
            group.Alpha = shown ? 1 : 0;
        else
            PointContent?.SceneObject.SetActive(shown);

        while (originPoint is not null && points.Count < DataCount)
        {
            var point = sparePoints.FirstOrDefault() ?? originPoint.Clone(PointPool!);
            sparePoints.Remove(point);
            point.Root.SetParent(PointContent);
            point.Root.SceneObject.SetActive(true);
            point.Root.SetAsLastSibling();
            points.Add(point);
        }
    }

    private void SelectPoint(int index)
    {
        if (index >= points.Count)
            return;

        for (var i = 0; i < points.Count; i++)
            points[i].State = i == index ? UIStatus.Selected : UIStatus.Normal;
    }
}
