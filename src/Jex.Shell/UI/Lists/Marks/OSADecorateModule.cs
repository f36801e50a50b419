namespace Jex;

/// <summary>Marks the decorated cells of a grid. A mark keeps the position of its template.</summary>
public class OSADecorateModule : MarkModule
{
    public List<int> DecorateList = [];

    protected override List<int> Chosen => DecorateList;
}
