namespace Vorla;

/// <summary>An authored list whose order matters.</summary>
[AuthoredData]
public class ReorderableList<T>
{
    [Authored] private List<T> list = [];

    public List<T> List => list;
}
