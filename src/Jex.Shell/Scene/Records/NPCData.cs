namespace Jex;

/// <summary>An NPC that may walk a path: its template and the weight of its choice.</summary>
[AuthoredData]
public class NPCData
{
    public string PrefabPath = "";
    public int Weights;
}
