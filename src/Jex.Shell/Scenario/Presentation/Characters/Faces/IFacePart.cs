namespace Vorla;

/// <summary>The eyes or the mouth of an image, which a short frame animation switches.</summary>
internal interface IFacePart
{
    /// <summary>False once the image is gone.</summary>
    bool IsAlive { get; }

    void Show(string tag, MiniAnimationData.Data frame);

    /// <summary>Goes back to what the expression itself shows.</summary>
    void Rest(string tag);
}
