namespace Jex.Hotfix;

/// <summary>Switches between walking and a wide view that pans along the street by drag.</summary>
internal sealed class Lookout : Component
{
    private const int AboveAllOthers = 20;

    public CommonButton Button = null!;
    public Label ButtonLabel = null!;
    public Label Hint = null!;
    public VirtualCamera View = null!;
    public FrustumLimit Pan = null!;
    public VirtualJoystick Joystick = null!;
    public Transform Player = null!;

    protected override void OnStart()
    {
        Button.SetClickAction(_ => Show(wide: !Pan.Enabled));
        Show(wide: false);
    }

    // The lens follows the window's shape, and the room to pan follows the lens.
    protected override void OnLateUpdate()
    {
        if (!Pan.Enabled)
            return;
        Pan.Init();
        Pan.SetPosition(Pan.Transform.Position);
    }

    private void Show(bool wide)
    {
        Joystick.Enabled = !wide;
        View.Priority = wide ? AboveAllOthers : 0;
        Pan.Switch(wide);
        if (wide)
            Pan.SetPosition(Player.Position);
        ButtonLabel.Text = wide ? "Walk" : "Look around";
        Hint.Text = wide ? "Drag sideways to look along the street" : "Drag anywhere to walk  ·  Click a villager to talk";
    }
}
