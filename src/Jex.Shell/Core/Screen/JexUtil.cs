using System.Text.RegularExpressions;

namespace Jex;

/// <summary>Scene, screen and UI helpers that the UI framework, the story engine and the game logic share.</summary>
public static partial class JexUtil
{
    /// <summary>The names of the object and those above it, root first, joined by '/'. Inactive ones are left out.</summary>
    public static string GetHierarchyPath(SceneEntity? target)
    {
        Stack<string> names = [];
        for (var transform = target.OrNull()?.Transform; transform is not null; transform = transform.Parent)
        {
            if (transform.SceneObject.ActiveInHierarchy)
                names.Push(transform.Name);
        }
        return string.Join('/', names);
    }

    public static T GetOrAddComponent<T>(SceneEntity target) where T : Component => target.GetOrAddComponent<T>();

    /// <summary>
    /// Gives the watcher the other's rotation, each angle scaled by its factor; a result of zero changes nothing.
    /// </summary>
    public static void Watch(SceneEntity watcher, SceneEntity? watched, Vector3 factors)
    {
        if (watched.Exists() && watched.Transform.EulerAngles * factors is var angles && angles != Vector3.Zero)
            watcher.Transform.EulerAngles = angles;
    }

    public static string RemoveRichTextColor(string text) => ColorTags().Replace(text, "");

    public static string RemoveRichTextSize(string text) => SizeTags().Replace(text, "");

    [GeneratedRegex(@"(<color=#([\w]*)>)|(</color>)")]
    private static partial Regex ColorTags();

    [GeneratedRegex(@"(<size=(\d+)>)|(</size>)")]
    private static partial Regex SizeTags();
}
