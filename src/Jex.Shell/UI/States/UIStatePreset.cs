/*
 * Keeps one text and colour pair for each of the four standard statuses in an asset that is read
 * from YAML; the custom statuses have no entry.
 */
namespace Jex;

/// <summary>A shared text and colour for each standard status.</summary>
public class UIStatePreset : Asset, ILoadable<UIStatePreset>
{
    public StateData Normal = new();
    public StateData Selected = new();
    public StateData Disable = new();
    public StateData Locked = new();

    public static UIStatePreset Load(SourceFile file) => file.ReadYaml<UIStatePreset>();

    [AuthoredData]
    public class StateData
    {
        public string TmpStr = "";
        public Color TmpColor;
    }
}
