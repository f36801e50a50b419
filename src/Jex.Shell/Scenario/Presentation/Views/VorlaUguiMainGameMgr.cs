/// <summary>Collects the main-game views below it by name.</summary>
public class VorlaUguiMainGameMgr : Component
{
    public readonly Dictionary<string, VorlaUguiMainGame> VorlaUguiMainGameDic = [];

    /// <exception cref="ArgumentException">A name is already listed.</exception>
    public void Init()
    {
        foreach (var view in GetComponentsInChildren<VorlaUguiMainGame>(includeInactive: true))
            VorlaUguiMainGameDic.Add(view.Name, view);
    }
}
