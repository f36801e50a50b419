namespace Vorla;

/// <summary>Switches an option of the dicing image in an object's tree, keeping its main pattern.</summary>
internal sealed class DicingFacePart(Component owner) : IFacePart
{
    public bool IsAlive => Dicing is not null;

    private DicingImage? Dicing => field = field.OrNull() ?? owner.GetComponentInChildren<DicingImage>(includeInactive: true);

    public void Show(string tag, MiniAnimationData.Data frame) => SetOption(tag, frame.ComvertNameSimple());

    public void Rest(string tag) => SetOption(tag, "");

    private void SetOption(string tag, string option)
    {
        if (Dicing is { } image)
            image.TryChangePatternWithOption(image.MainPattern, tag, option);
    }
}
