namespace Vorla;

/// <summary>The visible side of a message window.</summary>
public interface IAdvMessageWindow
{
    SceneObject SceneObject { get; }

    void OnInit(AdvMessageWindowManager windowManager);

    void OnReset();

    void OnChangeCurrent(bool isCurrent);

    void OnChangeActive(bool isActive);

    void OnTextChanged(AdvMessageWindow window);
}

/// <summary>Gathers the visible message windows of a story screen.</summary>
public interface IAdvMessageWindowManager
{
    SceneObject SceneObject { get; }

    Dictionary<string, IAdvMessageWindow> AllWindows { get; }
}

/// <summary>A window that can tell a writer's tool whether a text fits in it.</summary>
public interface IAdvMessageWindowCaracterCountChecker
{
    /// <returns>The text to hand to <see cref="EndCheckCaracterCount"/>.</returns>
    string StartCheckCaracterCount();

    bool TryCheckCaracterCount(string text, out int count, out string errorString);

    void EndCheckCaracterCount(string text);
}
