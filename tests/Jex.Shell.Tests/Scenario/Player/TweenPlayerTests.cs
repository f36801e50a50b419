namespace Jex.Shell.Tests;

public sealed class TweenPlayerTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Transform actor;
    private readonly List<string> completed = [];

    public TweenPlayerTests() =>
        actor = world.Spawn("{scale: 0.5, children: [{name: Actor, position: [2, 4, 0], scale: 2}]}").Transform.GetChild(0);

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData("MoveTo", "x", "", "x内が")]
    [InlineData("MoveTo", "", "", "内が")]
    [InlineData("MoveTo", "x=1 x=2", "", "x=1 x=2内が")]
    [InlineData("MoveTo", "x=far", "loop", "いません。\nloopは、LoopTypeとして")]
    [InlineData("Fly", "x=1", "", "Fly")]
    [InlineData("ScaleTo", " x=3 islocal=true", "PINGPONG=2", "")]
    [InlineData("Stop", "", "", "")]
    public void Cells_are_checked_when_parsed(string type, string arguments, string loop, string error)
    {
        var message = new iTweenData(type, arguments, "", loop).ErrorMsg;
        Assert.Contains(error, message);
        Assert.Equal(error == "", message == "");
    }

    // The actor begins at (1, 2) in the world, unturned, with a scale of 2.
    [Theory]
    [InlineData("MoveTo", "x=300", "2 2 0 2", "3 2 0 2")]
    [InlineData("MoveTo", "x=10 islocal=true", "3 2 0 2", "5 2 0 2")]
    [InlineData("MoveTo", "x=300 speed=2 time=9", "2 2 0 2", "3 2 0 2")]
    [InlineData("MoveFrom", "y=0 delay=0.5 time=0.5", "1 0 0 2", "1 2 0 2")]
    [InlineData("MoveBy", "x=100 islocal=true", "1.5 2 0 2", "2 2 0 2")]
    [InlineData("RotateTo", "z=-40", "1 2 340 2", "1 2 320 2")]
    [InlineData("RotateAdd", "z=400", "1 2 200 2", "1 2 40 2")]
    [InlineData("RotateBy", "z=0.25", "1 2 45 2", "1 2 90 2")]
    [InlineData("ScaleAdd", "x=3", "1 2 0 3.5", "1 2 0 5")]
    [InlineData("ScaleBy", "x=3", "1 2 0 4", "1 2 0 6")]
    [InlineData("ScaleFrom", "x=0", "1 2 0 1", "1 2 0 2")]
    public void A_tween_passes_its_midpoint_lands_and_completes_once(string type, string arguments, string midway, string end)
    {
        Play(type, arguments);

        world.Step(2, 0.25f);
        Assert.Equal((midway, 0), (Pose(), completed.Count));

        world.Step(4, 0.25f);
        Assert.Equal((end, 1), (Pose(), completed.Count));
        Assert.Equal(1, actor.SceneObject.Components.Length);
    }

    [Theory]
    [InlineData("PunchPosition", false)]
    [InlineData("PunchRotation", false)]
    [InlineData("PunchScale", true)]
    [InlineData("ShakePosition", true)]
    [InlineData("ShakeRotation", false)]
    [InlineData("ShakeScale", false)]
    public void Punches_and_shakes_end_where_they_began_even_when_stopped(string type, bool stopped)
    {
        var rest = Pose();
        Play(type, "x=30 z=30");
        world.Step(5);
        Assert.NotEqual(rest, Pose());

        if (stopped)
            Play("Stop", "");
        world.Step(stopped ? 1 : 60);

        Assert.Equal(rest, Pose());
        Assert.Equal(stopped ? ["Stop", type] : [type], completed);
    }

    [Theory]
    [InlineData("x=100", "", 20, 0.05f, 2)]
    [InlineData("x=100 time=2", "", 20, 0.1f, 2)]
    [InlineData("x=100 speed=0.5", "", 4, 0.5f, 2)]
    [InlineData("x=100 time=0.2", "loop=3", 0, 0.6f, 2)]
    [InlineData("x=100 time=0.2", "pingPong=4", 0, 0.8f, 1)]
    public void Skipping_and_loops_set_the_length(string arguments, string loop, float skipSpeed, float seconds, float x)
    {
        Play("MoveAdd", arguments, loop, skipSpeed);
        world.StepUntil(() => completed.Count > 0);

        Assert.Equal(seconds, Clock.Time, 0.02f);
        Assert.Equal(x, actor.Position.X, 0.001f);
    }

    [Fact]
    public void A_later_tween_takes_over_its_own_axis_and_completes_the_earlier_players()
    {
        Play("MoveTo", "x=900 time=8");
        Play("MoveTo", "y=600 time=2");
        world.Step(1, 1);
        Play("MoveTo", "x=0");
        world.Step(3, 1);

        Assert.Equal(("0 6 0 2", 3), (Pose(), completed.Count));
    }

    [Fact]
    public void Colours_go_to_the_effect_colour_or_else_to_the_sprites_and_values_may_come_from_the_callback()
    {
        iTweenData.CallbackGetValue = text => text == "faint" ? 0.25f : null;
        var sprite = new SceneObject("Picture", actor).AddComponent<SpriteRenderer>();
        Play("ColorTo", "color=#0000ff time=0");
        world.Step();
        var colors = actor.SceneObject.AddComponent<AdvEffectColor>();
        Play("ColorTo", "g=0 alpha=faint time=0.5");
        world.Step(1, 0.5f);

        Assert.Equal((Color.Blue, new Color(1, 0, 1, 0.25f)), (sprite.Color, colors.TweenColor));
    }

    [Fact]
    public void Only_endless_tweens_are_saved_and_reading_starts_them_again()
    {
        Play("MoveAdd", "x=100");
        Play("ScaleTo", "x=5", "pingPong=0");
        using var stream = new MemoryStream();
        AdvITweenPlayer.WriteSaveData(new BinaryWriter(stream), actor.SceneObject);
        stream.Position = 0;
        var restored = new SceneObject("Restored");

        AdvITweenPlayer.ReadSaveData(new BinaryReader(stream), restored, true, 100, false);
        world.Step(1, 0.5f);

        Assert.Single(restored.GetComponents<AdvITweenPlayer>());
        Assert.Equal((3, 0), (restored.Transform.LocalScale.X, restored.Transform.LocalPosition.X));
    }

    [Fact]
    public void Animation_players_complete_once_and_share_their_clip_player_until_the_last_is_gone()
    {
        var first = Animate("first");
        world.Step(1, 0.25f);
        var second = Animate("second");
        first.Destroy();
        world.Step(2, 0.125f);
        Assert.Equal((0.5f, 0.5f), (second.GetTime(), actor.LocalPosition.X));
        Assert.Equal(["first"], completed);

        world.Step(4, 0.25f);
        Assert.Equal(["first", "second"], completed);
        Assert.Equal((1, 1), (actor.LocalPosition.X, actor.SceneObject.Components.Length));
    }

    private void Play(string type, string arguments, string loop = "", float skipSpeed = 0)
    {
        var player = actor.SceneObject.AddComponent<AdvITweenPlayer>();
        player.Init(new iTweenData(type, arguments, "", loop), true, 100, skipSpeed, false, _ => completed.Add(type));
        player.Play();
    }

    private AdvAnimationPlayer Animate(string name)
    {
        var clip = new MotionClip { Name = name };
        clip.SetCurve("", typeof(Transform), "localPosition.x", Curve.Linear(0, 0, 1, 1));
        var player = actor.SceneObject.AddComponent<AdvAnimationPlayer>();
        player.AutoDestory = true;
        player.Play(clip, 2, () => completed.Add(name));
        return player;
    }

    private string Pose() =>
        $"{actor.Position.X:0.##} {actor.Position.Y:0.##} {MathF.Round(actor.EulerAngles.Z) % 360} {actor.LocalScale.X:0.##}";
}
