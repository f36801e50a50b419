namespace Jex.Runtime.Input;

/// <summary>Runs the input module on its object each frame, finds what lies under a point and holds the selection.</summary>
public class UiEventSystem : Component
{
    /// <summary>The pixels a press must travel to become a drag.</summary>
    public float DragThreshold = 10;

    private readonly UiEvent selectionEvent;
    private InputModule? module;
    private bool changingSelection;

    public UiEventSystem() => selectionEvent = new UiEvent(this);

    /// <summary>The system that handles input: of those enabled, the one that has been so longest.</summary>
    public static UiEventSystem? Current => FrameLoop.Service<Registry>().Current;

    public SceneObject? Selected { get => field.Exists() ? field : null; private set; }

    /// <summary>Whether the current system finds any part of a canvas under the screen point.</summary>
    /// <param name="hits">A list to work in.</param>
    public static bool IsOverUi(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        Current?.RaycastAll(screenPoint, hits);
        return hits.Exists(static hit => hit.IsUi);
    }

    /// <summary>Moves the selection, telling both objects. A receiver of those two events cannot move it again.</summary>
    public void Select(SceneObject? target)
    {
        if (changingSelection || target == Selected)
            return;

        changingSelection = true;
        UiEvents.Send(Selected, selectionEvent, UiEvents.Deselect);
        Selected = target;
        UiEvents.Send(target, selectionEvent, UiEvents.Select);
        changingSelection = false;
    }

    /// <summary>Fills the list with everything under the screen point, topmost first.</summary>
    public void RaycastAll(Vector2 screenPoint, List<PointerHit> hits)
    {
        hits.Clear();
        // Newest first: of two canvases that sort alike, the later one is drawn on top.
        var raycasters = Raycaster.All;
        for (var i = raycasters.Count - 1; i >= 0; i--)
            raycasters[i].Raycast(screenPoint, hits);

        // An insertion sort, because hits that compare equal must keep their order.
        for (var next = 1; next < hits.Count; next++)
        {
            for (var i = next; i > 0 && hits[i].Order.IsInFrontOf(hits[i - 1].Order); i--)
                (hits[i], hits[i - 1]) = (hits[i - 1], hits[i]);
        }
    }

    public override string ToString() => $"<b>Selected:</b> {Selected?.Name}\n{module?.ToString() ?? "No module"}";

    protected override void OnEnable() => FrameLoop.Service<Registry>().Systems.Add(this);

    protected override void OnDisable()
    {
        module?.ReleasePointers();
        FrameLoop.Service<Registry>().Systems.Remove(this);
    }

    /// <summary>Turns this frame's input into events; runs before any component's update.</summary>
    protected virtual void ProcessFrame()
    {
        if (!module.Exists())
            module = GetComponent<InputModule>();
        if (module is { IsActiveAndEnabled: true })
            module.Process(this, InputState.Current);
    }

    private sealed class Registry
    {
        public Registry() => FrameLoop.Current.On(FramePhase.UiEvents, () => Current?.ProcessFrame());

        public List<UiEventSystem> Systems { get; } = [];

        public UiEventSystem? Current => Systems.Count > 0 ? Systems[0] : null;
    }
}
