namespace Jex;

/// <summary>Lets the fill amount of the image on its object glide towards a destination.</summary>
public class ImageFillAmountTweener : Component
{
    public float Speed;

    /// <summary>1 glides only upwards, -1 only downwards and 0 both ways; any other change is a jump.</summary>
    public int Dir;

    private float destination;
    private float lastDestination;

    private SpriteGraphic? Target => field ??= GetComponent<Image>() ?? (SpriteGraphic?)GetComponent<SlicedFilledImage>();

    public void Set(float v) => destination = v;

    public void Add(float v) => destination += v;

    public void InstantSet(float f)
    {
        destination = lastDestination = f;
        Target?.FillAmount = f;
    }

    protected override void OnLateUpdate()
    {
        if (Target is not { } image || image.FillAmount == destination)
            return;

        var glides = Dir == 0 || Dir == MathF.Sign(destination - image.FillAmount);
        image.FillAmount = glides ? Glide(image.FillAmount, Speed * Clock.DeltaTime) : destination;
        lastDestination = destination;
    }

    /// <summary>Exponential smoothing towards a destination that moved evenly during the frame.</summary>
    private float Glide(float current, float rate)
    {
        if (rate == 0)
            return current;

        var lag = (destination - lastDestination) / rate;
        return destination - lag + (current - lastDestination + lag) * MathF.Exp(-rate);
    }
}
