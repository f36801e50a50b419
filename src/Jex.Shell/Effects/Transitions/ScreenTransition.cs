using System.Collections;

namespace Jex;

/// <summary>The base of the game logic's screen transitions.</summary>
public abstract class ScreenTransition : Component
{
    public abstract IEnumerator StartTransition(string featureName);

    public virtual void Stop()
    {
    }
}
