/*
 * Tints and reorders the character layers as the page's text changes. OnBeginPage notes the layers
 * in use, and OnChangeText later compares against that list to tell newcomers from those already
 * there. It then decides for each layer whether it is lit, and passes the answer to ChangeColor
 * and ChangeOrder. Both handlers are attached in OnCreate, and without an engine neither is.
 */
using System.Collections;

namespace Vorla;

/// <summary>Darkens the characters on stage who only listen, and can bring the lit ones to the front.</summary>
public class AdvCharacterGrayOutController : Component
{
    private readonly Dictionary<AdvGraphicLayer, int> defaultOrders = [];

    [Authored] private AdvEngine? engine;
    [Authored] private bool enableChangeOrder;
    [Authored] private int orderOffset = 100;

    /// <summary>
    /// Set once a text has come with the tinting on, so that OnBeginPage knows there may be colours
    /// to undo.
    /// </summary>
    private bool isChanged;
    private List<AdvGraphicLayer> pageBeginLayer = [];

    /// <summary>The rules by which a character is lit.</summary>
    [Flags]
    public enum LightingMask
    {
        Talking = 1,
        NewCharacerInPage = 2,

        /// <summary>A text without a speaker leaves everybody as they are.</summary>
        NoChanageIfTextOnly = 4,
    }

    public AdvEngine? Engine => engine ??= SceneSet.FindAll<AdvEngine>(includeInactive: true).FirstOrDefault();

    /// <summary>0 switches the tinting off.</summary>
    public LightingMask Mask { get; set; } = LightingMask.Talking;

    public Color MainColor { get; set; } = Color.White;

    public Color SubColor { get; set; } = new(0.5f, 0.5f, 0.5f, 1);

    public float FadeTime { get; set; } = 0.2f;

    /// <summary>The names of those who are always lit.</summary>
    public List<string> NoGrayoutCharacters { get; set; } = [];

    public bool EnableChangeOrder => enableChangeOrder;

    public int OrderOffset => orderOffset;

    public void OnBeginPage(AdvPage page)
    {
        pageBeginLayer = OccupiedLayers(page);
        // Passes this point when the tinting was switched off after use: the layers then go back
        // to MainColor, once.
        if (Mask != 0 || !isChanged)
            return;
        foreach (var layer in pageBeginLayer)
            ChangeColor(layer, MainColor);
        isChanged = false;
    }

    public void OnChangeText(AdvPage page)
    {
        if (Mask == 0)
            return;
        isChanged = true;
        if (page.CharacterLabel.Length == 0 && Mask.HasFlag(LightingMask.NoChanageIfTextOnly))
            return;

        foreach (var layer in OccupiedLayers(page))
        {
            var isLighting = IsLightingCharacter(page, layer);
            ChangeColor(layer, isLighting ? MainColor : SubColor);
            ChangeOrder(layer, isLighting);
        }
    }

    /// <summary>
    /// One matching rule is enough. With Talking alone and the label "A", A is lit and B is dark;
    /// with NewCharacerInPage added, B is lit too if it was not on stage when the page began. A
    /// layer without a default object is not lit under any rule.
    /// </summary>
    public bool IsLightingCharacter(AdvPage page, AdvGraphicLayer layer) =>
        layer.DefaultObject?.Name is { } name
        && ((Mask.HasFlag(LightingMask.Talking) && name == page.CharacterLabel)
            || (Mask.HasFlag(LightingMask.NewCharacerInPage)
                && !pageBeginLayer.Exists(old => old.IsEqualDefaultGraphicName(name)))
            || NoGrayoutCharacters.Contains(name));

    public void ChangeColor(AdvGraphicLayer layer, Color color)
    {
        foreach (var graphic in layer.CurrentGraphics.Values)
        {
            if (graphic.GetComponent<AdvEffectColor>() is not { } effect)
                continue;
            // The fade sets out from the colour shown at this moment, not from MainColor or
            // SubColor, so it does not begin with a jump. A FadeTime of 0 or less sets the colour
            // at once.
            if (FadeTime > 0)
                layer.Engine.StartRoutine(FadeColor(effect, effect.CustomColor, color));
            else
                effect.CustomColor = color;
        }
    }

    public void ChangeOrder(AdvGraphicLayer layer, bool isLighting)
    {
        if (!enableChangeOrder)
            return;
        // The order found at the first call stays the base, so repeated calls do not add up: a
        // layer at 10 goes to 110 with the default offset, stays at 110 when lit again, and
        // returns to 10. An order set elsewhere in the meantime is overwritten.
        defaultOrders.TryAdd(layer, layer.Canvas.SortingOrder);
        layer.Canvas.SortingOrder = defaultOrders[layer] + (isLighting ? orderOffset : 0);
    }

    public IEnumerator FadeColor(AdvEffectColor effect, Color from, Color to)
    {
        var elapsed = 0f;
        do
        {
            yield return new WaitEndOfFrame();
            // The object may have been destroyed during the wait, so this is checked before its
            // colour is touched.
            if (!effect.IsAlive)
                yield break;
            // Follows the engine's clock where there is an engine. With frames of 0.1 and a
            // FadeTime of 0.2 the colour is set at 0.1 and at 0.2, and the loop ends.
            elapsed += Engine?.Time.DeltaTime ?? Clock.DeltaTime;
            effect.CustomColor = Color.Lerp(from, to, TimeUtil.Progress(elapsed, FadeTime));
        }
        while (elapsed < FadeTime);
    }

    protected override void OnCreate()
    {
        Engine?.Page.OnBeginPage.AddListener(OnBeginPage);
        Engine?.Page.OnChangeText.AddListener(OnChangeText);
    }

    private static List<AdvGraphicLayer> OccupiedLayers(AdvPage page) =>
        page.Engine.GraphicManager.CharacterManager.AllGraphicsLayers();
}
