/*
 * Supplies the animated waits between which a popup is open: OpenAsync awaits the enter animation
 * and Close awaits the exit one. A button click reaches SkipEnterAnim first, which talks to the
 * waiting enter loop through the shared flags EnterPlaying, HasSkip and SkipAnim.
 */
namespace Jex.Shared;

/// <summary>A popup that plays the "enter" and "exit" states of its root's animator; a click can skip the first.</summary>
public class BaseAnimPopup : NBasePopup
{
    public const string EnterAnim = "enter";
    public const string ExitAnim = "exit";

    public static readonly int EnterAnimHash = StateAnimator.Hash(EnterAnim);
    public static readonly int ExitAnimHash = StateAnimator.Hash(ExitAnim);

    public StateAnimator Animator = null!;

    /// <summary>The seconds of the enter animation that cannot be skipped.</summary>
    protected float BeginDelay;

    /// <summary>Whether the begin delay has passed.</summary>
    protected bool HasSkip;

    public override async Task PlayEnterAnimAsync(CancellationToken token)
    {
        Log.Debug(LogName + " playEnterAnim");
        Animator.Enabled = true;
        EnterPlaying = true;
        SkipAnim = HasSkip = false;
        try
        {
            Animator.Play(EnterAnimHash, 0);
            Animator.Advance(2 * Clock.DeltaTime);
            var (duration, delay) = (Animator.Current.Length, BeginDelay);
            // Counts the length down by frame time; a length of 0 ends at once. With a length of
            // 1.2 and a begin delay of 0.5, clicks can skip from about 0.5 seconds on.
            while (!SkipAnim && duration > 0)
            {
                await Frames.Next(token);
                duration -= Clock.DeltaTime;
                delay -= Clock.DeltaTime;
                HasSkip |= delay <= 0;
            }
        }
        finally
        {
            // Must also run when the token cancels the wait, because Answer drops clicks while
            // this flag is set.
            EnterPlaying = false;
        }

        Log.Debug(LogName + " endEnterAnim");
    }

    public override bool SkipEnterAnim()
    {
        Log.Debug("TrySkipAnim");
        if (EnterPlaying && !HasSkip)
            Log.Debug("delaying not skip");
        if (!EnterPlaying || !HasSkip || SkipAnim)
            return false;

        SkipAnim = true;
        // Jumps to the end of the state, so the popup stands in its final pose before the loop
        // wakes on the next frame.
        Animator.Play(EnterAnimHash, 1);
        Log.Debug("SkipAnim");
        return true;
    }

    protected override void BindObjects(Transform root)
    {
        base.BindObjects(root);
        Animator = Required<StateAnimator>();
        BeginDelay = VariableList.GetPrimitive<float>("begin_delay");
    }

    protected override async Task PlayExitAnimAsync(CancellationToken token)
    {
        Log.Debug(LogName + " playExitAnim");
        // ForceClose can get here during the enter animation; with the flag cleared, a click
        // cannot play the enter state over the exit.
        EnterPlaying = false;
        Animator.Play(ExitAnimHash, 0);
        await Frames.Next(token);
        await Frames.Delay((int)((Animator.Current.Length + 0.1f) * 1000), token);
        Log.Debug(LogName + " entExitAnim");
    }
}
