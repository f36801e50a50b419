namespace Jex.Shell.Tests;

/// <summary>The base of the list tests: views of 400 by 400 with rows and cells of 100, and records to show in them.</summary>
public abstract class ListScene : UiScene
{
    protected ListScene()
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Repository.Fixtures, "Lists")))
            World.Folder.Write(Path.GetFileName(file), File.ReadAllText(file));
    }

    protected static List<OSACellData> Records(int count) =>
        Enumerable.Range(0, count)
            .Select(i => new OSACellData { Id = i, InjectInfos = [Text($"#{i}")], ExpandModule = new() })
            .ToList();

    protected static ComponentRefInjectInfo Text(string text) =>
        new() { Key = "text", PrimitiveValue = new PrimitiveValue<string>(text) };

    protected static string TextOf(ViewHolder? holder) => holder!.Root.GetComponentInChildren<Label>()!.Text;

    protected static IEnumerable<string> TextsBelow(Transform root) =>
        root.GetComponentsInChildren<Label>().Select(label => label.Text);

    /// <summary>How many marks show in the holder.</summary>
    protected static int MarksOn(ViewHolder? holder) =>
        holder!.Root.GetComponentsInChildren<Transform>().Count(part => part.Name == "Mark");

    /// <summary>A view that has not had a frame yet.</summary>
    protected T Make<T>(string fields = "", string beside = "", string item = "Row")
        where T : Component => World.Spawn($$"""
            name: View
            rect: { size: [400, 400] }
            components:
              [EmptyGraphic, {{typeof(T).Name}}: { settings: { itemTemplate: ./{{item}}.prefab }, {{fields}} }, {{beside}}]
            """, Canvas).GetComponent<T>()!;
}
