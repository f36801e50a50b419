namespace Vorla;

/// <summary>Answers a SendMessageByName row's "LoadScene" by loading the scene that its Arg3 names.</summary>
public class AdvLoadScene : Component
{
    public void LoadScene(AdvCommandSendMessageByName command)
    {
        if (command.ParseCell<string>(AdvColumnName.Arg3) is { Length: > 0 } sceneName)
            SceneSet.Load(sceneName);
    }
}
