namespace Jex;

/// <summary>Activates or deactivates an object.</summary>
public class TransformActiveInjector : PrimitiveInjector<Transform, bool>
{
    protected override void Inject(bool value) => Component.SceneObject.SetActive(value);
}

/// <summary>Activates or deactivates an object, as <see cref="TransformActiveInjector"/> does: templates name either.</summary>
public class RectTransformActiveInjector : PrimitiveInjector<Transform, bool>
{
    protected override void Inject(bool value) => Component.SceneObject.SetActive(value);
}

/// <summary>Activates the given number of children, from the first, and deactivates the rest.</summary>
public class ChildrenActiveInjector : PrimitiveInjector<Transform, int>
{
    protected override void Inject(int value)
    {
        for (var i = 0; i < Component.ChildCount; i++)
            Component.GetChild(i).SceneObject.SetActive(i < value);
    }
}

/// <summary>Sets a rectangle's anchored position.</summary>
public class RectTransformAnchoredPositionInjector : PrimitiveInjector<RectTransform, Vector2>
{
    protected override void Inject(Vector2 value) => Component.AnchoredPosition = value;
}

/// <summary>Sets a rectangle's size relative to its anchors.</summary>
public class RectTransformSizeDelta : PrimitiveInjector<RectTransform, Vector2>
{
    protected override void Inject(Vector2 value) => Component.SizeDelta = value;
}

/// <summary>Sets a local scale.</summary>
public class LocalScaleInjector : PrimitiveInjector<Transform, Vector3>
{
    protected override void Inject(Vector3 value) => Component.LocalScale = value;
}

/// <summary>Sets a layout element's minimum height.</summary>
public class LayoutElementMinHeightInjector : PrimitiveInjector<LayoutElement, float>
{
    protected override void Inject(float value) => Component.MinHeight = value;
}

/// <summary>Sets a layout element's preferred width.</summary>
public class LayoutElementPreferredWidthInjector : PrimitiveInjector<LayoutElement, float>
{
    protected override void Inject(float value) => Component.PreferredWidth = value;
}
