using System.Collections;

namespace Jex.Shell.Tests;

public sealed class CommonButtonTests : UiScene
{
    private readonly List<string> calls = [];

    public CommonButtonTests()
    {
        Show("""
            rect: stretch
            children:
              - name: A
                rect: { position: [-300, 0] }
                components:
                  - EmptyGraphic
                  - VariableList: { varList: [!VariableGameObjectArray { key: ScaleList, value: [../Shadow] }] }
                  - LongPressCommonButton: { variableList: . }
              - { name: B, components: [EmptyGraphic, CommonButton] }
              - name: C
                rect: { position: [300, 0] }
                components: [EmptyGraphic, CommonButton: { level: Lv2, ignoreGlobalLock: true }]
              - { name: Shadow }
              - { name: Switch, rect: { position: [0, 200] }, components: [EmptyGraphic, JexToggle] }
            """);
        foreach (var button in SceneSet.FindAll<CommonButton>())
            button.SetClickAction(_ => calls.Add(button.Name));
        A.SetLongPressAction(held => calls.Add($"held {held:0.0}"));
    }

    private LongPressCommonButton A => World.Find<LongPressCommonButton>("A");

    private CommonButton B => World.Find<CommonButton>("B");

    [Theory]
    [InlineData(0.7f, "A")]
    [InlineData(1.2f, "held 0.8")]
    public void A_press_shrinks_the_button_and_is_either_a_click_or_a_long_press(float seconds, string expected)
    {
        var shadow = World.Find<Transform>("Shadow");
        World.Pointer.Down(World.CentreOf("A"));
        World.StepSeconds(seconds);
        Assert.Equal((0.9f, 0.9f), (A.Transform.LocalScale.X, shadow.LocalScale.X));

        World.Pointer.Up();
        World.StepSeconds(0.15f);
        Assert.Equal((1, 1), (A.Transform.LocalScale.X, shadow.LocalScale.X));
        Assert.Equal([expected], calls);
    }

    [Fact]
    public void A_running_handler_keeps_only_its_own_level_busy_until_it_ends_even_by_failing()
    {
        var work = new TaskCompletionSource();
        B.SetAsyncClick(_ => work.Task);
        ClickEach("B", "B", "A", "C");
        Assert.Equal(["B", "C"], calls);

        work.SetException(new InvalidOperationException("broken handler"));
        ClickEach("A");
        Assert.Equal(["B", "C", "A"], calls);
        Assert.Equal(["broken handler"], World.Errors);
    }

    [Fact]
    public void The_global_lock_spares_only_buttons_that_ignore_it_and_restarts_a_hold()
    {
        World.Pointer.Down(World.CentreOf("A"));
        CommonButton.GlobalLock = true;
        World.StepSeconds(1);
        World.Pointer.Up();
        ClickEach("B", "C");

        Assert.Equal(["C"], calls);
    }

    [Fact]
    public void The_cool_down_drops_a_quick_second_click_but_not_one_after_the_clock_was_set_back()
    {
        B.Cd = 0.5f;
        World.StepSeconds(0.5f);
        ClickEach("B", "B");
        Assert.Single(calls);

        World.WallClock.Advance(-3600);
        ClickEach("B");
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void A_tap_is_ignored_while_a_second_finger_is_down()
    {
        World.Pointer.Touch(new Touch(5, new(5, 5), TouchPhase.Began));
        World.Pointer.Tap(World.CentreOf("B"));
        Assert.Empty(calls);

        World.Pointer.Touch(new Touch(5, new(5, 5), TouchPhase.Ended));
        World.Pointer.Tap(World.CentreOf("B"));
        Assert.Equal(["B"], calls);
    }

    [Fact]
    public void A_refused_press_runs_its_pointer_down_actions_but_neither_shrinks_nor_holds()
    {
        A.AddEvent(UiEventKind.PointerDown, _ => calls.Add("down"));
        Gate.TryAddToTypeList<CommonButton>(JexEventSystem.ListType.Black);

        ClickEach("A");
        World.StepSeconds(1);

        Assert.Equal(["down"], calls);
        Assert.Equal(Vector3.One, A.Transform.LocalScale);
    }

    [Fact]
    public void Disabling_a_button_ends_its_press()
    {
        World.Pointer.Down(World.CentreOf("A"));
        World.Step(5);
        A.SceneObject.SetActive(false);
        World.Pointer.Up();
        A.SceneObject.SetActive(true);
        World.StepSeconds(1);

        Assert.Empty(calls);
        Assert.Equal(Vector3.One, A.Transform.LocalScale);
    }

#pragma warning disable CS0618 // The obsolete chain is what this test is about.
    [Fact]
    public void A_veto_ends_the_chain_and_is_reported_once_but_the_handler_still_runs()
    {
        B.AppendClickListener((_, status) => Listen("veto", status, succeed: false));
        B.AppendClickListener((_, status) => Listen("never", status, succeed: true));
        B.InsertClickListener((_, status) => Listen("first", status, succeed: true));
        B.AdditionalClickAction = () => calls.Add("once");
        B.TempActionDone = succeeded => calls.Add($"done {succeeded}");
        B.SetAsyncClick(_ =>
        {
            calls.Add("handler");
            return Task.CompletedTask;
        });

        ClickEach("B");
        World.Step(3);
        ClickEach("B");
        World.Step(3);

        Assert.Equal("B once first veto done False handler B first veto handler", string.Join(' ', calls));

        IEnumerator Listen(string name, CoroutineExecStatus status, bool succeed)
        {
            yield return null;
            calls.Add(name);
            status.Succeed = succeed;
        }
    }
#pragma warning restore CS0618

    [Fact]
    public void A_listener_that_throws_frees_the_level_without_running_the_handler()
    {
        B.InsertClickListener(Fail);
        B.SetAsyncClick(async _ =>
        {
            calls.Add("handler");
            await Frames.Next();
        });

        ClickEach("B");
        World.Step(3);

        Assert.Equal(["B"], calls);
        Assert.Equal("no stock", Assert.Single(World.Errors));
        Assert.True(B.IsInteractable());

        static IEnumerator Fail(UiEvent eventData, CoroutineExecStatus status)
        {
            yield return null;
            throw new InvalidOperationException("no stock");
        }
    }

    [Fact]
    public void Cancel_drop_and_deselect_actions_run_only_when_called_directly()
    {
        foreach (var kind in new[] { UiEventKind.Cancel, UiEventKind.Drop, UiEventKind.Deselect })
            B.AddEvent(kind, _ => calls.Add($"{kind}"));
        B.Select();
        World.PressKey(Key.Escape);
        Gate.Select(null);
        Assert.Empty(calls);

        var eventData = new PointerEvent(Gate);
        B.OnCancel(eventData);
        B.OnDrop(eventData);
        B.OnDeselect(eventData);
        A.OnCancel(eventData);

        Assert.Equal(["Cancel", "Drop", "Deselect"], calls);
        Assert.Same(B.SceneObject, Gate.Selected);
    }

    [Theory]
    [InlineData("B", CommonButton.ClickSfxType.btn_close, true)]
    [InlineData("B", CommonButton.ClickSfxType.None, false)]
    [InlineData("Switch", CommonButton.ClickSfxType.btn_click2, true)]
    public void A_click_plays_its_cue_of_the_built_in_sheet(string target, CommonButton.ClickSfxType cue, bool sounds)
    {
        AudioFileManager.Init();
        AudioFileManager.RegisterBuiltInAcf();
        AudioFileManager.HasOrLoadBuiltInSfxAcb(out var request);
        World.Run(request.ToUniTask().AsTask());
        AudioFileManager.TryGetOrAddPlayer("Sfx");
        B.ClickSfx = World.Find<JexToggle>("Switch").ClickSfx = cue;

        World.Click(target);

        Assert.Equal(sounds, World.Listen().Peak > 0.01f);
    }

    [Fact]
    public void A_button_without_a_target_says_so()
    {
        A.ClearEvent();
        B.ClearEvent();
        ClickEach("A", "B");

        Assert.EndsWith("/A No Click Event", Assert.Single(World.Errors));
        Assert.EndsWith("/B No Click Event", Assert.Single(World.Warnings));
    }

    [Fact]
    public void A_toggle_asks_its_veto_with_the_value_it_would_take()
    {
        var toggle = World.Find<JexToggle>("Switch");
        toggle.OnValueChangeCheck = wanted => wanted;
        ClickEach("Switch", "Switch");
        World.PressKey(Key.Return);

        Assert.True(toggle.IsOn);
    }

    [Fact]
    public void The_status_reaches_sprite_label_and_state_groups_and_leaves_what_it_has_no_variable_for()
    {
        var button = Show("""
            template: builtin:UI/Button.prefab
            components:
              - UIStateGroup
              - ColorState
              - CommonButton: { uiStateGroup: . }
            """).GetComponent<CommonButton>()!;

        button.Status = UIStatus.Disable;
        Assert.Equal("button_disabled", button.BgImg!.Sprite!.Name);
        Assert.Equal(0.7f, button.BgImg.Tint.R);

        button.Status = UIStatus.Selected;
        button.Status = UIStatus.Custom_1;
        Assert.Equal("button_primary", button.BgImg.Sprite.Name);
        Assert.True(button.Tmp!.Color.R < 0.1f);
    }

    private void ClickEach(params string[] names)
    {
        foreach (var name in names)
            World.Click(name);
    }
}
