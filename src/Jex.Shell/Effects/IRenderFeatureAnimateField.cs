/// <summary>An effect value that the game logic can animate.</summary>
public interface IRenderFeatureAnimateField
{
    void SetFloatValue(float value);
}
