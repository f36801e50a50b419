namespace Jex;

/// <summary>Shows or hides several objects together.</summary>
public class ActiveGroup : Component
{
    public SceneObject[] Targets = [];

    /// <summary>Activates the targets for a number above 0, else deactivates them.</summary>
    public void SetGroupActive(int active)
    {
        foreach (var target in Targets)
            target.SetActive(active > 0);
    }
}
