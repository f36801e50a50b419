namespace Jex;

/// <summary>A component on a camera's object that holds one effect's values, so that an animation can change them.</summary>
public abstract class RenderFeatureParams : Component;
