/*
 * Keeps one bit per button in two masks; BeginFrame clears only the changes, so held buttons carry
 * over into the next frame.
 */
namespace Jex.Runtime.Input;

/// <summary>Up to 32 buttons: which are held, and which changed in this frame.</summary>
internal struct ButtonSet
{
    private uint held;
    /// <summary>
    /// Pressing and releasing button 1 within one frame leaves held 0 and changed 2, so WentUp is
    /// true and WentDown false.
    /// </summary>
    private uint changed;

    public readonly bool AnyHeld => held != 0;

    public readonly bool AnyChanged => changed != 0;

    public readonly bool IsHeld(int button) => (held & Bit(button)) != 0;

    public readonly bool Changed(int button) => (changed & Bit(button)) != 0;

    public readonly bool WentDown(int button) => Changed(button) && IsHeld(button);

    public readonly bool WentUp(int button) => Changed(button) && !IsHeld(button);

    public void BeginFrame() => changed = 0;

    public void Set(int button, bool down)
    {
        // Past this check the state differs, so flipping the bit sets it right.
        if (IsHeld(button) == down)
            return;

        held ^= Bit(button);
        changed |= Bit(button);
    }

    public void ReleaseAll()
    {
        changed |= held;
        held = 0;
    }

    private static uint Bit(int button) => 1u << button;
}
