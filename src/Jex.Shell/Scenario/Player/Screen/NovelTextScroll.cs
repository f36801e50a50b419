/// <summary>Types a message into a label, at most one character a frame.</summary>
public class NovelTextScroll : Component
{
    public Label Text = null!;
    public string Msg = "";
    public bool IsFinish = true;

    /// <summary>Seconds per character.</summary>
    public float Speed = 0.1f;

    private float deltaTimeSendMessage;
    private int _nowLen;

    public void SetMsg(string msg)
    {
        Msg = msg;
        // The clock runs from minus one step up to zero: at a Speed of 0.1 the second character is
        // due 0.1 seconds after the first, and OnUpdate then takes off 0.1 again, carrying any
        // overshoot into the next wait.
        deltaTimeSendMessage = -Speed;
        Show(1);
    }

    public void ResetText()
    {
        IsFinish = true;
        Text.Text = "";
        _nowLen = 0;
    }

    protected override void OnUpdate()
    {
        if (IsFinish)
            return;
        deltaTimeSendMessage += Clock.DeltaTime;
        if (deltaTimeSendMessage < 0)
            return;
        deltaTimeSendMessage -= Speed;
        Show(_nowLen + 1);
    }

    private void Show(int length)
    {
        _nowLen = Math.Min(length, Msg.Length);
        Text.Text = Msg[.._nowLen];
        // An empty message gives 0 == 0 and is finished at once.
        IsFinish = _nowLen == Msg.Length;
    }
}
