/*
 * Checks scene records, editor tools, test starters and small example actors. Each test creates
 * its own world, since some need a special project path or screen size, and writes the files a
 * scene refers to before spawning it. Results come from components, from the world's log and error
 * lists, or from callbacks that add to a list. Where a comparison covers a whole list, an extra
 * entry fails the test too.
 */
using Jex.Editor;

namespace Jex.Shell.Tests;

public class SceneToolTests
{
    [Fact]
    public void Records_load_from_a_file_with_both_kinds_of_condition_in_one_list()
    {
        using var world = new TestWorld();
        world.Folder.Write("Guest.prefab", "name: Guest");
        var root = world.Spawn("""
            components:
              - PathManager: { points: [Gate] }
              - ScenePath: { points: [Gate], npcs: [{ prefabPath: a, weights: 2 }], direction: EndToStart }
              - NightclubSeat: { npc: [{ prefab: ./Guest.prefab, weights: 5 }] }
              - NPCGameObject: { treeDatas: [{ type: Story, eventID: e1, prefixID: [e0] }] }
              - ConditionObject:
                  coditionType: Or
                  conditions:
                    - !DefaultCondition { condition: night }
                    - !StarvaleCondition { facilityID: 4, conditionOperator: Greater }
            children: [{ name: Gate, components: [PathPoint: { delay: 2 }] }]
            """);

        var path = root.GetComponent<ScenePath>()!;
        // The names in the text have to arrive as numbers and objects: EndToStart is -1, and the
        // point name Gate becomes the child's PathPoint with its delay of 2.
        Assert.Equal((-1, 2, 2), ((int)path.Direction, path.NPCS[0].Weights, path.Points[0].delay));
        Assert.Equal(path.Points, PathManager.Instance!.points);
        Assert.Equal("Guest", root.GetComponent<NightclubSeat>()!.NPC[0].Prefab!.Name);
        Assert.True(root.GetComponent<NPCGameObject>()!.TreeDatas is [{ Type: NpcEvent.Story, EventID: "e1", PrefixID: ["e0"] }]);
        // The tags in the text choose the class of each condition, so one list holds both kinds.
        // Or is stored as 1 and Greater as 3.
        Assert.True(root.GetComponent<ConditionObject>() is
        {
            ConditionType: 1,
            Conditions: [DefaultCondition { Condition: "night" }, StarvaleCondition { FacilityID: 4, ConditionOperator: 3 }],
        });
    }

    [Fact]
    public void The_localisation_table_keeps_the_later_of_two_rows_and_forgets_dropped_ones()
    {
        // Declared before the world because using variables are disposed in reverse order: the
        // folder then outlives the world that points into it.
        using var files = new TempFolder();
        using var world = new TestWorld(settings => settings with { ProjectPath = files.PathOf("project/Assets/") });
        var table = EditorLocalizationDataMgr.Instance;
        // No file has been written yet. ThrowsAny also accepts derived types, so a missing folder
        // and a missing file both pass.
        Assert.ThrowsAny<IOException>(table.LoadJson);

        Load("""[{"text_id": "old"}]""");
        Load("""[{"text_id": "a", "zh": "一"}, {"text_id": "a", "zh": "二"}]""");
        // One row proves two things: the second load dropped "old", and the later of two equal ids
        // replaced the earlier.
        Assert.Equal(["a=二"], table.Map.Select(row => $"{row.Key}={row.Value.GetProperty("zh")}"));

        // The table is read from an excel folder beside the project folder, so the path here is
        // two levels above Assets.
        void Load(string json)
        {
            files.Write("excel/client_json/TextLocalization.json", json);
            table.LoadJson();
        }
    }

    [Theory]
    [InlineData("StageCameras", true)]
    [InlineData("CameraMgr", false)]
    public void The_test_starter_keeps_a_bound_camera_root_or_binds_the_scenes_own(string name, bool isBound)
    {
        using var files = new TempFolder();
        using var world = new TestWorld(settings => settings with { ProjectPath = files.PathOf("project/Assets") });
        var cameras = new SceneObject(name).AddComponent<BaseCameraMgr>();
        cameras.TopCamera = new SceneObject("Top").AddComponent<Camera>();
        // The instance is static, so it is set in both cases. With null the starter has to find
        // the scene's object, which in that case is named CameraMgr.
        BaseCameraMgr.Instance = isBound ? cameras : null;

        new SceneObject("TestStarter").AddComponent<TestAvgDate2>();
        // There is no module beside this project, so the start goes as far as loading it.
        world.StepUntil(() => world.Errors.Contains("hybirdclr load dll fail"));

        Assert.Same(cameras, BaseCameraMgr.Instance);
        Assert.Contains(SceneSet.FindAll<UiCanvas>(includeInactive: true), canvas => canvas.Camera == cameras.TopCamera);
        // Exceptions met during the start are logged and would not fail the test by themselves, so
        // the log is searched for them.
        Assert.DoesNotContain(world.Log, entry => entry.Exception is InvalidOperationException);
    }

    [Fact]
    public void The_previewers_list_and_play_a_skeletons_animations()
    {
        using var world = new TestWorld();
        var figure = SpawnFigure(world, "SpinePreviewer: { animation: run_n }, BattleTestSpinePreviewer, SpineTrackDestroyer");
        var previewer = figure.GetComponent<SpinePreviewer>()!;
        // With no skeleton assigned the list is empty; it must not throw.
        Assert.Empty(previewer.AnimationNames());
        previewer.SkeletonAnimation = figure;
        previewer.Play();
        Assert.Equal(["step ", "hit "], previewer.Events());
        Assert.Equal("run_n", figure.AnimationName);

        var battle = figure.GetComponent<BattleTestSpinePreviewer>()!;
        battle.Init(figure);
        var timeline = battle.Director.Timeline!;
        Assert.Equal(0.8f, timeline.Duration);
        // A known name sets the timeline to the length of that animation, 2 for ult. An unknown
        // one logs an error and leaves the former choice in place, so ult is what plays
        // afterwards. The change handler has to be called by hand after Anim is set.
        foreach (var name in new[] { "ult", "skill2" })
        {
            battle.Anim = name;
            battle.OnAnimNameChange();
        }
        battle.Director.Play();
        world.Step();
        Assert.Equal(("ult", 2), (figure.AnimationName, timeline.Duration));
        Assert.Equal(["skill2 not found"], world.Errors);

        // This track does not come from the previewer. When the figure goes, its own tracks must
        // leave the timeline and this one must stay.
        var kept = timeline.CreateTrack<MotionTrack>();
        figure.SceneObject.DestroyNow();
        Assert.Equal([kept], timeline.Tracks);
    }

    [Fact]
    public void Space_replays_the_skill_and_spawns_an_effect_for_three_seconds()
    {
        using var world = new TestWorld();
        // The prefab is inactive, so effects that turn out active were switched on by the spawner.
        world.Folder.Write("Spark.prefab", "active: false");
        world.Folder.Write("Skill.timeline", "length: 9");
        var figure = SpawnFigure(world, """
            TimelineDirector: { timeline: ./Skill.timeline, playOnEnable: false }, TestUIFx: { prefab: ./Spark.prefab },
              SimpleSkillTester: { skeletonAnimation: ., animationName: attack }
            """);

        world.PressKey(Key.Space);
        world.StepSeconds(2);
        world.PressKey(Key.Space);
        // Two seconds had passed, so a time below 0.1 shows that the second press started the
        // timeline again instead of letting it run on.
        Assert.True(figure.GetComponent<TimelineDirector>() is { IsPlaying: true, Time: < 0.1f });
        Assert.Equal("attack", figure.AnimationName);
        Assert.Equal([true, true], figure.Transform.Children.ToArray().Select(effect => effect.SceneObject.ActiveSelf));

        // Now 3.1 seconds after the first press and 1.1 after the second: the first effect is
        // gone, the second remains.
        world.StepSeconds(1.1f);
        Assert.Equal(1, figure.Transform.ChildCount);
    }

    [Fact]
    public void The_portrait_test_fits_a_full_size_portrait_to_the_canvas_and_lets_it_zoom_back()
    {
        using var world = new TestWorld();
        Screen.Resize(1000, 600);
        var test = world.Spawn("""
            rect: stretch
            components:
              - UiCanvas
              - UGUIScaleBoundary
              - UGUIDragBoundary
              - TestSpriteScale: { canvas: ., dragBoundary: ., scaleBoundary: ., lihuiRoot: Portrait }
            children: [name: Portrait]
            """).GetComponent<TestSpriteScale>()!;

        // The greatest zoom is the inverse of the fitting scale, 1 / 0.2 = 5, so zooming in fully
        // brings the portrait back to its full size. The drag limits are the canvas width and
        // height to either side.
        Assert.Equal((new Vector3(0.2f), 5), (test.LihuiRoot.LocalScale, test.ScaleBoundary.MaxScale));
        Assert.Equal((new(-1000, 1000), new(-600, 600)), (test.DragBoundary.NowBoundaryX, test.DragBoundary.NowBoundaryY));
    }

    [Fact]
    public void The_enemy_chases_from_the_tick_after_the_player_comes_near_until_the_one_after_they_leave()
    {
        using var world = new TestWorld();
        var player = world.Spawn("{ tag: Player, position: [7.5, 0] }").Transform;
        var enemy = world.Spawn("components: [MeshRenderer, NPBehaveExampleEnemyAI]").GetComponent<MeshRenderer>()!;
        world.Step();

        player.Position = new Vector3(4, 0, 0);
        // The enemy looks for the player about once a second. 59 frames after the player came near
        // it is still gray and at rest, and the next frame brings the tick that starts the chase.
        world.Step(59);
        Assert.Equal((Color.Gray, 0), (enemy.Material.Color, enemy.Transform.Position.X));

        world.Step();
        player.Position = new Vector3(50, 0, 0);
        // The player is far away again, but the enemy stays red until its next tick; it has
        // covered 2 units by the time it stops.
        world.Step(59);
        Assert.Equal(Color.Red, enemy.Material.Color);

        world.StepSeconds(1);
        Assert.Equal(Color.Gray, enemy.Material.Color);
        Assert.Equal(2, enemy.Transform.Position.X, 0.01);
    }

    /// <summary>
    /// With unLeft set, the right side gives red and the left green; without it they give white and
    /// black. The player is placed at the same value on both axes.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 0, 0)]
    [InlineData(true, -1, 0, 1, 0)]
    [InlineData(false, 1, 1, 1, 1)]
    [InlineData(false, -1, 0, 0, 0)]
    public void The_enemys_other_tree_shows_the_players_direction(bool unLeft, float side, float r, float g, float b)
    {
        using var world = new TestWorld();
        world.Spawn($"{{ tag: Player, position: [{side}, {side}] }}");
        var enemy = world.Spawn($"components: [MeshRenderer, NPBehaveExampleEnemyAI: {{ unLeft: {unLeft} }}]");

        // The tree acts within Start, so the colour can be read without stepping the world.
        enemy.GetComponent<NPBehaveExampleEnemyAI>()!.CreatBT().Start();

        Assert.Equal(new Color(r, g, b), enemy.GetComponent<MeshRenderer>()!.Material.Color);
    }

    [Theory]
    [InlineData("NPBehaveExampleHelloBlackboardsAI", 250, "foo bar foo")]
    [InlineData("NPBehaveExampleHelloWorldAI", 2, "Hello World Hello World")]
    public void The_greeters_log_until_they_are_destroyed(string actor, int frames, string lines)
    {
        using var world = new TestWorld();
        var greeter = world.Spawn($"components: [{actor}]");
        world.Step(frames);
        greeter.DestroyNow();
        // A tree that outlived its actor would add lines during these seconds and change the
        // joined text.
        world.StepSeconds(3);

        Assert.Equal(lines, string.Join(' ', world.Log.Select(entry => entry.Message)));
    }

    [Fact]
    public void A_clip_reaches_the_relays_callbacks_and_a_relay_without_one_ignores_it()
    {
        using var world = new TestWorld();
        world.Folder.Write("Reveal.clip", """
            wrap: Loop
            length: 1
            curves: [{ path: Words, component: SceneObject, property: active, keys: [[0, false], [0.6, true, Step]] }]
            events: [{ time: 0.2, call: ChangeChar }, { time: 0.4, call: ShowMsg }]
            """);
        var root = world.Spawn("""
            components: [ClipPlayer: { clips: [./Reveal.clip], playOnEnable: true }, BreakShowLiHui, BreakUnlockSkin]
            children: [{ name: Words, active: false, components: [BreakJumpWords] }]
            """);
        // The first pass of the loop runs with no callbacks set and must get through without
        // failing. The second pass, with callbacks, is the one that gets recorded.
        world.StepSeconds(1);

        List<string> calls = [];
        root.GetComponent<BreakShowLiHui>()!.ChangeCharAction = () => calls.Add("char");
        root.GetComponent<BreakUnlockSkin>()!.ShowMsgAction = () => calls.Add("message");
        world.Find<BreakJumpWords>("Words").ShowWordsAction = () => calls.Add("words");
        world.StepSeconds(1);

        // The order follows the clip: events at 0.2 and 0.4, then the words when the curve
        // activates their object at 0.6. The key at 0 switches that object off in each pass, so it
        // can be activated again.
        Assert.Equal(["char", "message", "words"], calls);
    }

    [Fact]
    public void A_cut_in_line_lays_out_its_characters_and_plays_them_one_after_another()
    {
        using var world = new TestWorld();
        world.Folder.Write("Rise.clip", "curves: [{ property: localScale, keys: [[0, 0], [1, 1]] }]");
        world.Folder.Write("Line.timeline", "tracks: []");
        world.Folder.Write("Slot.prefab",
            "{ rect: { position: [-1, 7] }, components: [StateAnimator], children: [components: [Label]] }");
        // W and i have clearly different widths, so a layout that used one width for both letters
        // would fail. The third slot has no letter to show.
        var line = world.Spawn("""
            rect: center
            components:
              - TimelineDirector: { timeline: ./Line.timeline, playOnEnable: false }
              - CutinLineTimelineHelper: { testString: Wi, clip: ./Rise.clip, delay: 0.25 }
            children: [template: ./Slot.prefab, template: ./Slot.prefab, template: ./Slot.prefab]
            """).GetComponent<CutinLineTimelineHelper>()!;

        // The timeline file has no tracks, so Set and TestPlay must prepare the line before the
        // director starts.
        line.Set();
        line.TestPlay();
        line.GetComponent<TimelineDirector>()!.Play();
        world.Step(seconds: 0.5f);

        var slots = new[] { "0", "1", "2" }.Select(name => line.Transform.Find(name)!.RectTransform).ToArray();
        var widths = line.GetComponentsInChildren<Label>().Select(label => label.PreferredWidth).ToArray();
        // The clip grows the scale from 0 to 1 in a second. At 0.5 seconds the first letter is at
        // 0.5, and the second, 0.25 later, is at 0.25.
        Assert.Equal([0.5f, 0.25f, 0], slots.Select(slot => slot.LocalScale.X));
        // Each letter starts where the one before it ends and keeps the prefab's height of 7. The
        // unused slot keeps the prefab's x of -1.
        Assert.Equal([new(0, 7), new(widths[0], 7), new(-1, 7)], slots.Select(slot => slot.AnchoredPosition));
        Assert.Equal(new Vector2(widths[0] + widths[1], 50), line.RectTransform.SizeDelta);
        Assert.True(widths[0] > widths[1]);
    }

    /// <summary>
    /// Puts the given components into the same list as the SkeletonPlayer, so the text may run over
    /// several lines but must not close the bracket. The skeleton data arrives only after the
    /// spawn, so what the components do while being spawned cannot rely on it.
    /// </summary>
    private static SkeletonPlayer SpawnFigure(TestWorld world, string components)
    {
        var figure = world.Spawn($"components: [SkeletonPlayer, {components}]").GetComponent<SkeletonPlayer>()!;
        figure.Data = world.Fixtures.Load<SkeletonData>("Scene/Figure.skeleton");
        return figure;
    }
}
