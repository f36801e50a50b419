namespace Jex;

/// <summary>A seat, and the NPCs that the game logic may put on it.</summary>
public class NightclubSeat : Component
{
    public bool IsPlayer;
    public List<NPCData> NPC = [];

    [AuthoredData]
    public class NPCData
    {
        public SceneObject? Prefab;
        public string PrefabPath = "";
        public int Weights;
    }
}
