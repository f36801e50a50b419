namespace Vorla;

public class OnClickLinkEvent : EventList<UguiNovelTextHitArea>;

/// <summary>Makes the link, tips and sound tags of the novel text beside it answer the pointer.</summary>
[Requires(typeof(UguiNovelText))]
public class UguiNovelTextEventTrigger : Component, IRaycastFilter, IPointerEnterReceiver, IPointerExitReceiver,
    IPointerDownReceiver, IPointerClickReceiver
{
    public OnClickLinkEvent OnClick = new();
    public Color hoverColor = new(1, 0.8f, 0.4f, 1);

    private PointerEvent? hovering;
    private UguiNovelTextHitArea? tinted;

    /// <summary>Outside its areas the text lets the pointer through to the window behind it.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) => AreaAt(screenPoint) is not null;

    public void OnPointerClick(PointerEvent eventData)
    {
        if (AreaAt(eventData.Position) is { } area)
            OnClick.Invoke(area);
    }

    /// <summary>Takes the press, so that a button around the text does not take the click as well.</summary>
    public void OnPointerDown(PointerEvent eventData) => Tint(AreaAt(eventData.Position));

    public void OnPointerEnter(PointerEvent eventData) => hovering = eventData;

    public void OnPointerExit(PointerEvent eventData) => hovering = null;

    protected override void OnUpdate() => Tint(hovering is null ? null : AreaAt(hovering.Position));

    protected override void OnDisable()
    {
        hovering = null;
        Tint(null);
    }

    private UguiNovelTextHitArea? AreaAt(Vector2 screenPoint)
    {
        if (!CanvasSpace.ScreenToLocal(Transform, screenPoint, out var local))
            return null;
        foreach (var area in GetComponent<UguiNovelText>()!.TextGenerator.UpdateLayout().HitGroupLists)
        {
            if (area.HitTest(local))
                return area;
        }

        return null;
    }

    private void Tint(UguiNovelTextHitArea? area)
    {
        if (area == tinted)
            return;
        tinted?.ChangeEffectColor(Color.White);
        tinted = area;
        tinted?.ChangeEffectColor(hoverColor);
    }
}
