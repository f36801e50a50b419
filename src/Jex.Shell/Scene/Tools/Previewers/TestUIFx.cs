/// <summary>Shows a copy of an effect for three seconds whenever the space key is released.</summary>
public class TestUIFx : Component
{
    private const int LifetimeMilliseconds = 3000;

    public SceneObject Prefab = null!;

    protected override void OnUpdate()
    {
        if (InputState.Current.WentUp(Key.Space))
            ShowAsync().Forget();
    }

    private async Task ShowAsync()
    {
        var effect = Prefab.Clone(Transform);
        effect.SetActive(true);
        await Frames.Delay(LifetimeMilliseconds);
        effect.Destroy();
    }
}
