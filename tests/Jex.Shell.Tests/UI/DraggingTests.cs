namespace Jex.Shell.Tests;

public sealed class DraggingTests : UiScene
{
    private static readonly Vector2 Middle = new(640, 360);

    [Fact]
    public void A_tractor_runs_out_of_the_dead_zone_and_springs_back_to_the_target_on_its_edge()
    {
        var drag = Show("""
            rect: { size: [200, 100] }
            scale: 2
            components: [EmptyGraphic, UIDragDeadZone: { targets: [Knob, null, Shadow/Spot], tractor: Tractor }]
            children: [name: Knob, name: Tractor, { name: Shadow, rect: { position: [30, 30] }, children: [name: Spot] }]
            """).GetComponent<UIDragDeadZone>()!;
        var overflows = new List<bool>();
        drag.InitDeadZone(drag.RectTransform);
        drag.OnOverflow = state =>
        {
            overflows.Add(state);
            return Task.CompletedTask;
        };
        drag.AppendEventListener(DragStateType.End, _ => drag.ReboundOnEndDragAsync());

        World.Pointer.Drag(Middle, new Vector2(500, 40), release: false);
        Assert.Equal(Middle + new Vector2(200, 40), World.CentreOf("Knob"));
        Assert.Equal(World.CentreOf("Knob"), World.CentreOf("Spot"));
        Assert.Equal(Middle + new Vector2(500, 40), World.CentreOf("Tractor"));

        World.Pointer.Up();
        World.StepSeconds(0.2f);
        Assert.Equal([true], overflows);
        World.StepSeconds(0.15f);
        Assert.Equal([true, false], overflows);
        Assert.Equal(World.CentreOf("Knob"), World.CentreOf("Tractor"));
    }

    [Fact]
    public void A_handle_turns_its_target_from_where_it_lies()
    {
        var rotate = Show("""
            name: Dial
            rect: center
            children:
              - { name: Handle, rect: { position: [0, -100] }, components: [EmptyGraphic, UIDragRotate: { targets: [..] }] }
            """).GetComponentInChildren<UIDragRotate>()!;
        rotate.RecalculateOffset();

        World.Pointer.Drag(World.CentreOf("Handle"), new Vector2(100, 100));

        Assert.Equal(-90, rotate.Offset, 0.01);
        Assert.Equal(90, rotate.MainTarget!.EulerAngles.Z, 0.01);
    }

    [Fact]
    public void A_pinch_zooms_without_dragging_and_widens_the_limits_up_to_the_outermost()
    {
        var map = Show("""
            rect: { size: [400, 400] }
            components:
              - EmptyGraphic
              - UGUIScaleBoundary: { target: Map, maxScale: 2 }
              - UGUIDragBoundary:
                  { target: Map, scaleBoundary: ., minBoundaryX: [-30, 30], maxBoundaryX: [-50, 50],
                    minBoundaryY: [-20, 20], maxBoundaryY: [-99, 99] }
            children: [name: Map]
            """).Transform.GetChild(0).RectTransform;

        World.Pointer.Pinch(Middle, 100, 130, frames: 1);
        Assert.Equal(1 + 1 / 30f, map.LocalScale.X, 0.0001);
        World.Pointer.Pinch(Middle, 20, 1000);
        Assert.Equal((new Vector3(2), Vector2.Zero), (map.LocalScale, map.AnchoredPosition));

        World.Step();
        World.Pointer.Drag(Middle, new Vector2(300, 300));
        Assert.Equal(new Vector2(50, 40), map.AnchoredPosition);
        World.Pointer.Drag(Middle, new Vector2(-300, -300));
        Assert.Equal(new Vector2(-150, -40), map.AnchoredPosition);
    }

    [Fact]
    public void Dragging_an_item_past_its_neighbours_reorders_the_row_and_all_settle_on_their_slots()
    {
        var group = Row();
        var events = new List<string>();
        (group.OnItemPicked, group.OnItemDroped) = (slot => events.Add($"picked {slot}"), () => events.Add("dropped"));

        World.Pointer.Drag(World.CentreOf("C"), new Vector2(-370, 30), frames: 20);
        World.Step(10, seconds: 1 / 30f);

        Assert.Equal(["C", "A", "B"], group.Items.Select(item => item.Name));
        Assert.Equal(group.PosList, group.Items.Select(item => item.RectTransform.AnchoredPosition));
        Assert.Equal(["picked 2", "dropped"], events);
    }

    [Fact]
    public void A_second_finger_moves_and_drops_nothing()
    {
        var group = Row();
        var (a, c, step) = (World.CentreOf("A"), World.CentreOf("C"), new Vector2(40, 0));

        World.Pointer.Touch(new(0, a, TouchPhase.Began), new(1, c, TouchPhase.Began));
        World.Pointer.Touch(new(0, a + step, TouchPhase.Moved), new(1, c - step, TouchPhase.Moved));
        World.Pointer.Touch(new Touch(1, c - step, TouchPhase.Ended));
        World.StepSeconds(0.5f);

        Assert.Equal([40, 200, 400], group.Items.Select(item => item.RectTransform.AnchoredPosition.X));
    }

    private HorizontalDragSwapGroup Row()
    {
        var group = Show("""
            rect: center
            components: [HorizontalDragSwapGroup: { distance: 50 }]
            children:
              - { name: A, components: [EmptyGraphic, HorizontalDragSwapItem] }
              - { name: B, rect: { position: [200, 0] }, components: [EmptyGraphic, HorizontalDragSwapItem] }
              - { name: C, rect: { position: [400, 0] }, components: [EmptyGraphic, HorizontalDragSwapItem] }
            """).GetComponent<HorizontalDragSwapGroup>()!;
        group.Init();
        group.Init();
        group.RefreshItems();
        return group;
    }
}
