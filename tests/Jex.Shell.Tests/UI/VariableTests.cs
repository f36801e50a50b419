/*
 * Checks the typed lookups of VariableList, VariableListPreset and ReferenceHub against one
 * template. A list gives a default for a missing key but throws when the key holds another type,
 * whereas a hub answers null in both cases. The expected keys, names and numbers come from the
 * Ui/Variables fixture, so the two have to change together.
 */
namespace Jex.Shell.Tests;

public sealed class VariableTests : IDisposable
{
    private readonly TestWorld world = TestWorld.Load("Ui/Variables");

    private VariableList List => world.Find<VariableList>("Variables");

    public void Dispose() => world.Dispose();

    [Fact]
    public void Every_kind_loads_from_a_template_and_two_copies_share_no_state()
    {
        // Collects the concrete kinds of Variable by reflection, so a newly added kind fails this
        // test until the fixture has an entry for it.
        var kinds = typeof(Variable).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Variable)) && !type.IsAbstract);
        Assert.Equal(kinds.ToHashSet(), List.VarMap.Values.Select(variable => variable.GetType()).ToHashSet());
        Assert.DoesNotContain(List.VarMap.Values, variable => variable.ToString() == "<Null>");
        Assert.Equal("[2]A,B", List.VarMap["parts"].ToString());
        Assert.Equal(new Vector2Int(3, 4), List.GetPrimitive<Vector2Int>("cell"));

        var other = world.Fixtures.Load<Template>("Ui/Variables").Instantiate<VariableList>();
        ((VariableInt32)List.VarMap["count"]).Value = 6;
        Assert.Equal(5, other.GetPrimitive<int>("count"));
        // References within the template must lead to the copy's own objects, not to those of the
        // first instance.
        Assert.All(other.GetArray<SceneObject>("parts")!, part => Assert.Same(other.Transform, part.Transform.Parent));
        Assert.Same(other.Transform, other.GetComponent<StateAnimator>("part")!.Transform.Parent);
    }

    [Fact]
    public void Only_the_exact_type_matches_and_a_missing_key_gives_nothing()
    {
        Assert.Equal(0, List.GetPrimitive<int>("absent"));
        Assert.Null(List.GetComponent<Label>("absent"));
        // An Int32 is not converted to float, and TryGet reports the mismatch as false where
        // GetPrimitive would throw.
        Assert.False(List.TryGet<float>("count", out _));
        Assert.True(List.TryGetArray<Sprite>("bg_all", out _));
        Assert.Equal(["star", "check"], List.GetAll<Sprite>().Select(sprite => sprite.Name));
        // The prefix is matched against the key, not against the name of the sprite.
        Assert.Equal(["star"], List.GetAssetsWithPrefix<Sprite>("bg_").Select(sprite => sprite.Name));
    }

    [Fact]
    public void A_wrong_type_is_an_error_that_names_the_key_and_the_types()
    {
        var preset = List.GetScriptObject<VariableListPreset>("preset")!;
        Assert.Equal(30, preset.GetPrimitive<int>("price"));

        Expect<InvalidCastException>("count 类型错误   期望:System.Single  实际:System.Int32", () => List.GetPrimitive<float>("count"));
        // Both type names read the same because the message gives the element type of the array
        // that was asked for.
        Expect<InvalidCastException>($"icon 类型错误   期望:{typeof(Sprite)}  实际:{typeof(Sprite)}", () => List.GetArray<Sprite>("icon"));
        // Components are looked up through a SceneObject, so that is the type expected here. An
        // object that lacks the component, as in the next case, is an ArgumentException instead.
        Expect<InvalidCastException>($"icon 类型错误   期望:{typeof(SceneObject)}  实际:{typeof(Sprite)}", () => List.GetComponent<Label>("icon"));
        Expect<ArgumentException>($"part 组件类型错误   期望:{typeof(Label)} ", () => List.GetComponent<Label>("part"));
        Expect<ArgumentException>("preset 组件类型错误   期望:Jex.UIStatePreset ", () => List.GetScriptObject<UIStatePreset>("preset"));
        Expect<InvalidCastException>("price 类型错误 System.String", () => preset.GetAsset<string>("price"));

        // Assert.Throws accepts exactly T and no derived type, and the whole message must match,
        // trailing space included.
        static void Expect<T>(string message, Func<object?> lookUp)
            where T : Exception => Assert.Equal(message, Assert.Throws<T>(lookUp).Message);
    }

    [Fact]
    public void A_hub_answers_with_the_first_reference_of_a_key_or_with_nothing()
    {
        var hub = world.Find<ReferenceHub>("Variables");

        Assert.Same(world.Find<StateAnimator>("A"), hub.GetComponent<StateAnimator>("twice"));
        Assert.Same(world.Find<ReferenceHub>("B"), hub.GetRefHub("inner"));
        Assert.Equal("star", hub.GetAsset<Sprite>("icon")!.Name);
        Assert.Null(hub.GetComponent<UIStateGroup>("twice"));
        Assert.Null(hub.GetRefHub("unset"));
        // Keys are case-sensitive: "inner" was found above.
        Assert.Null(hub.GetRefHub("Inner"));
        Assert.Null(hub.GetAsset<Material>("icon"));
    }
}
