namespace Jex.Runtime.Sound;

/// <summary>Where the mix goes, and with that what sets its pace.</summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>Called once a frame with the frame's unscaled length.</summary>
    void Advance(float seconds);
}
