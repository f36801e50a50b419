namespace Jex;

/// <summary>Plays a built-in effect when its animation state is entered at its start or left at its end.</summary>
public class UiSfxBehavior : StateBehaviour
{
    public string? EnterSfx;
    public string? ExitSfx;

    public override void OnStateEnter(StateAnimator animator, StateInfo info)
    {
        if (info.NormalizedTime < 0.1f)
            Play(EnterSfx);
    }

    public override void OnStateExit(StateAnimator animator, StateInfo info)
    {
        if (info.NormalizedTime >= 0.9f)
            Play(ExitSfx);
    }

    private static void Play(string? cue)
    {
        if (!string.IsNullOrEmpty(cue))
            AudioFileManager.Play("Sfx", AudioFileManager.BuiltInSfxCueSheet, cue);
    }
}
