namespace Jex.Runtime.Sound;

/// <summary>Something that the mixer asks for samples.</summary>
public abstract class MixerInput
{
    /// <summary>Adds the next stereo samples to the block; false takes the input out of the mixer.</summary>
    internal abstract bool MixInto(Span<float> block);
}
