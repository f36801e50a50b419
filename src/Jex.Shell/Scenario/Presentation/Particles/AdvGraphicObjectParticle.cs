namespace Vorla;

/// <summary>Shows a template of particle emitters, and takes its object off the stage once they have played out.</summary>
public class AdvGraphicObjectParticle : AdvGraphicObjectPrefabBase
{
    protected ParticleEmitter[] ParticleArray { get; private set; } = [];

    public override void Init(AdvGraphicObject parentObject)
    {
        base.Init(parentObject);
        parentObject.SceneObject.AddComponent<ParticleAutomaticDestroyer>();
    }

    /// <summary>Particles keep their own colours.</summary>
    public override void OnEffectColorsChange(AdvEffectColor color)
    {
    }

    public void Stop(AdvParticleStopType stopType)
    {
        if (stopType == AdvParticleStopType.Default)
        {
            ParentObject.FadeOut(0);
            return;
        }
        foreach (var emitter in ParticleArray)
            emitter.Stop(stopType == AdvParticleStopType.Clear ? ParticleStop.Clear : ParticleStop.PlayOut);
    }

    /// <summary>Adds the order, and appends the layer name, to those that each emitter's renderer has.</summary>
    public void SetSortingOrder(int order, string layerName)
    {
        ParticleArray = currentObject?.GetComponentsInChildren<ParticleEmitter>(includeInactive: true) ?? [];
        foreach (var emitter in ParticleArray)
        {
            if (emitter.GetComponent<ParticleRenderer>() is not { } renderer)
                continue;
            renderer.SortingOrder += order;
            renderer.SortingLayer += layerName;
        }
    }

    protected override void ChangeResourceOnDrawSub(AdvGraphicInfo graphic) =>
        SetSortingOrder(Layer.Canvas.SortingOrder, Layer.Canvas.SortingLayer);
}
