namespace Jex;

/// <summary>An authored reference to a status hook.</summary>
[AuthoredData]
public class StateChangedComponent
{
    [Authored]
    private StateUIBehaviour? component;

    public StateUIBehaviour? Component { get => component; set => component = value; }
}
