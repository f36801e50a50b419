namespace Vorla;

/// <summary>Destroys its object once the particles below it have played and none is left.</summary>
public class ParticleAutomaticDestroyer : Component
{
    private bool isPlalyed;

    protected override void OnUpdate()
    {
        if (IsAnyPlaying(Transform))
            isPlalyed = true;
        else if (isPlalyed)
            SceneObject.Destroy();
    }

    private static bool IsAnyPlaying(Transform root)
    {
        if (root.GetComponent<ParticleEmitter>() is { IsPlaying: true })
            return true;
        foreach (var child in root.Children)
        {
            if (IsAnyPlaying(child))
                return true;
        }
        return false;
    }
}
