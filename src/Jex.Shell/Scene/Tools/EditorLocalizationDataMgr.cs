using System.Text.Json;

/// <summary>The designers' exported localisation table, by text id, for development tools.</summary>
public class EditorLocalizationDataMgr
{
    public Dictionary<string, JsonElement> Map = [];

    private static EditorLocalizationDataMgr? instance;

    public static EditorLocalizationDataMgr Instance => instance ??= new EditorLocalizationDataMgr();

    /// <summary>Drops the table of an earlier loop, which may have read another project's file.</summary>
    internal static void Forget() => instance = null;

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
