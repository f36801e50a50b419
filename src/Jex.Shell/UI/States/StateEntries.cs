namespace Jex;

/// <summary>Tints a graphic, leaving its own colour alone.</summary>
public class ColorGraphicState : StateData<Color, Graphic>
{
    protected override void SetState(Color value, Graphic component) => component.CrossFadeTint(value, 0);
}

/// <summary>Sets an image's own colour.</summary>
public class ColorImageState : StateData<Color, Image>
{
    protected override void SetState(Color value, Image component) => component.Color = value;
}

/// <summary>Sets a local scale.</summary>
public class ScaleState : StateData<Vector3, Transform>
{
    protected override void SetState(Vector3 value, Transform component) => component.LocalScale = value;
}

/// <summary>Sets a rectangle's size relative to its anchors.</summary>
public class SizeDeltaState : StateData<Vector2, RectTransform>
{
    protected override void SetState(Vector2 value, RectTransform component) => component.SizeDelta = value;
}

/// <summary>Sets a label's colour.</summary>
public class TextColorState : StateData<Color, Label>
{
    protected override void SetState(Color value, Label component) => component.Color = value;
}

/// <summary>Sets a label's font size.</summary>
public class TextSizeState : StateData<int, Label>
{
    protected override void SetState(int value, Label component) => component.FontSize = value;
}

/// <summary>Sets a label's text.</summary>
public class TextState : StateData<string, Label>
{
    protected override void SetState(string? value, Label component) => component.Text = value ?? "";
}

/// <summary>Sets an image's sprite.</summary>
public class ImageState : StateData<Sprite, Image>
{
    protected override void SetState(Sprite? value, Image component) => component.Sprite = value;
}

/// <summary>Switches a control's interaction.</summary>
public class InteractableState : StateData<bool, Selectable>
{
    protected override void SetState(bool value, Selectable component) => component.Interactable = value;
}
