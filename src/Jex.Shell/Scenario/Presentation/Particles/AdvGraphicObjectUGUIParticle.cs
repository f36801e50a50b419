namespace Vorla;

/// <summary>Shows particles that are measured in the canvas's pixels.</summary>
public class AdvGraphicObjectUGUIParticle : AdvGraphicObjectParticle
{
    public override void Scale(AdvGraphicInfo graphic) => Transform.LocalScale = graphic.Scale;
}
