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
    public void Separate_targets_each_take_the_offset_in_their_own_parents_units()
    {
        var drag = Show("""
            rect: center
            components: [EmptyGraphic, UIDragTranslate: { atTheSamePoint: false, offset: [0, 10] }]
            children: [name: Near, name: Left, { name: Large, rect: center, scale: 3, children: [name: Far] }]
            """).GetComponent<UIDragTranslate>()!;
        var (near, left, far) = (World.Find<Transform>("Near"), World.Find<Transform>("Left"), World.Find<Transform>("Far"));
        drag.MainTarget = far;
        drag.AddTarget(left);
        drag.InsertMainTarget(near);
        drag.RemoveTarget(left);

        World.Pointer.Drag(Middle, new Vector2(90, 0));

        Assert.True(drag.IsMainTarget(near));
        Assert.Equal([new(90, 10), new(0, 0), new(90, 30)], new[] { near, left, far }.Select(Offset));

        Vector2 Offset(Transform target) => Vector2.Round(World.CentreOf(target) - Middle);
    }

    [Fact]
    public void A_panel_moves_its_target_without_limits_between_its_two_callbacks()
    {
        var panel = Show("{ rect: center, components: [EmptyGraphic, UGUIDragPanel: { target: . }] }")
            .GetComponent<UGUIDragPanel>()!;
        var places = new List<Vector2>();
        panel.BeginDragAction = panel.EndDragAction = _ => places.Add(panel.Target!.AnchoredPosition);

        World.Pointer.Drag(Middle, new Vector2(600, -300));

        Assert.Equal([Vector2.Zero, new Vector2(600, -300)], places);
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

        var boundary = map.GetComponentInParent<UGUIDragBoundary>()!;
        boundary.ScaleBoundary!.ResetScale();
        boundary.ResetDrag();
        Assert.Equal((new Vector2(-30, 30), Vector2.Zero), (boundary.NowBoundaryX, map.AnchoredPosition));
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

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_row_that_is_hidden_before_it_has_settled_is_left_on_its_slots(bool dropped)
    {
        var group = Row();

        World.Pointer.Drag(World.CentreOf("C"), new Vector2(-160, 0), release: dropped);
        group.SceneObject.SetActive(false);

        Assert.Equal(["A", "C", "B"], group.Items.Select(item => item.Name));
        Assert.Equal(group.PosList, group.Items.Select(item => item.RectTransform.AnchoredPosition));
    }

    [Fact]
    public void A_handle_drags_its_card_along_the_row()
    {
        World.Folder.Write("Card.prefab", """
            rect: center
            children: [{ name: Grip, components: [EmptyGraphic, HorizontalDragSwapTargetItem: { targetRect: .. }] }]
            """);
        var group = Show("""
            rect: center
            components: [HorizontalDragSwapGroup: { distance: 50 }]
            children: [{ name: A, template: ./Card.prefab }, { name: B, template: ./Card.prefab, rect: { position: [200, 0] } }]
            """).GetComponent<HorizontalDragSwapGroup>()!;
        group.Init();
        group.RefreshItems();

        World.Pointer.Drag(World.CentreOf("A/Grip"), new Vector2(180, 0));
        World.StepSeconds(0.3f);

        Assert.Equal((Middle, Middle + new Vector2(200, 0)), (World.CentreOf("B"), World.CentreOf("A")));
        Assert.Equal(1, group.Items[1].CompareTo(group.Items[0]));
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
