namespace Vorla;

/// <summary>The way in which a particle template wants to be stopped and saved.</summary>
public interface IAdvGraphicObjectParticleController
{
    bool EnableSave { get; }

    void Stop(AdvParticleStopType stopType);
}

/// <summary>Stops the first emitter on or below its object.</summary>
public class AdvGraphicObjectParticleController : Component, IAdvGraphicObjectParticleController
{
    [Authored] private bool enableSave = true;
    [Authored] private bool stopWithChildren = true;
    [Authored] private ParticleStop stopBehavior = ParticleStop.PlayOut;

    private ParticleEmitter? particle;

    public bool EnableSave => enableSave;

    public void Stop(AdvParticleStopType stopType)
    {
        if (!particle.Exists())
            return;
        var stop = stopType switch
        {
            AdvParticleStopType.Clear => ParticleStop.Clear,
            AdvParticleStopType.StopEmitting => ParticleStop.PlayOut,
            _ => stopBehavior,
        };
        particle.Loop = false;
        particle.Stop(stop, stopWithChildren);
    }

    protected override void OnCreate() => particle = GetComponentInChildren<ParticleEmitter>(includeInactive: true);
}
