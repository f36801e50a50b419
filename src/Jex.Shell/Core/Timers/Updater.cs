namespace Jex;

/// <summary>Calls back every few fixed steps, then rests until the callee clears <see cref="Busy"/>.</summary>
public class Updater : Component
{
    public int Frequence;
    public new Action OnUpdate = null!;
    public bool Busy;

    private int _counter;

    protected override void OnEnable() => (_counter, Busy) = (0, false);

    protected override void OnFixedUpdate()
    {
        if (Busy || ++_counter < Frequence)
            return;
        (_counter, Busy) = (0, true);
        OnUpdate();
    }
}
