namespace Jex.Runtime.Canvas;

/// <summary>A slot for each item of the list above it. That of the middle item is lit, and a click goes to an item.</summary>
public sealed class DiscreteScrollbar : Component, IPointerClickReceiver
{
    private const float ScrollSeconds = 0.2f;

    /// <summary>Copied under this object, whose layout group places the copies.</summary>
    public Graphic SlotTemplate = null!;

    public Color NormalColor = new(1, 1, 1, 0.35f);
    public Color CurrentColor = new(1, 1, 1, 1);

    /// <summary>Says how many slots there are; without it there is one for each item of the list.</summary>
    public Func<int>? CountItems;

    private readonly List<Graphic> slots = [];
    private ItemScroller? list;

    public void OnPointerClick(PointerEvent eventData)
    {
        var slot = slots.FindIndex(candidate => candidate.SceneObject == eventData.Hit.Object);
        list?.SmoothScrollTo(slot, ScrollSeconds, viewportPlace: 0.5f, itemPlace: 0.5f);
    }

    protected override void OnStart()
    {
        list = GetComponentInParent<ItemScroller>();
        SlotTemplate.SceneObject.SetActive(false);
    }

    protected override void OnLateUpdate()
    {
        var count = CountItems?.Invoke() ?? list?.ItemCount ?? 0;
        while (slots.Count < count)
            slots.Add(SlotTemplate.SceneObject.Clone(Transform).GetComponent<Graphic>()!);

        var current = list?.ItemAt(0.5f);
        for (var i = 0; i < slots.Count; i++)
        {
            slots[i].SceneObject.SetActive(i < count);
            slots[i].Color = i == current ? CurrentColor : NormalColor;
        }
    }
}
