namespace Jex.Runtime.Animation;

/// <summary>Code attached to a state of a <see cref="StateGraph"/>, shared by every animator that plays the graph.</summary>
[AuthoredData]
public abstract class StateBehaviour
{
    public virtual void OnStateEnter(StateAnimator animator, StateInfo info)
    {
    }

    public virtual void OnStateExit(StateAnimator animator, StateInfo info)
    {
    }
}
