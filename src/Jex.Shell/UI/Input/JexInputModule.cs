namespace Jex.Runtime.Input;

/// <summary>The input module that puts every click, drag and scroll to the input gate; without a gate it refuses them.</summary>
public class JexInputModule : InputModule
{
    protected override bool Admits<TReceiver>(SceneObject? target) =>
        JexEventSystem.current?.CanProcessEvent<TReceiver>(target) == true;
}
