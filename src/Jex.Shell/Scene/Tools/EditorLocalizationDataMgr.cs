using System.Text.Json;

/// <summary>The designers' exported localisation table, by text id, for development tools.</summary>
public class EditorLocalizationDataMgr
{
    public Dictionary<string, JsonElement> Map = [];

    private static EditorLocalizationDataMgr? instance;

    public static EditorLocalizationDataMgr Instance => instance ??= new EditorLocalizationDataMgr();

    private static string TablePath => App.ProjectPath.Replace("project/Assets", "excel/client_json/") + "TextLocalization.json";

    /// <summary>Replaces the table with the file's rows. Of two rows with one id, the later counts.</summary>
    public void LoadJson()
    {
        var rows = JsonElement.Parse(File.ReadAllText(TablePath)).EnumerateArray();
        Map.Clear();
        foreach (var row in rows)
            Map[row.GetProperty("text_id").ToString()] = row;
    }
}
