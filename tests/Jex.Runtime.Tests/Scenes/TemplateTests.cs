/*
 * Covers the way from a YAML template file to live objects, and the neighbouring matters of asset
 * unloading and the JSON form of data. The constructor writes a small market stall template and
 * its text asset into the world's folder; tests load that one or spawn YAML given in place. The
 * private types at the end are the targets the files fill: their field types, nullability and
 * initial values decide what the loader must do, so changing them changes what the tests prove.
 */
namespace Jex.Runtime.Tests;

public sealed class TemplateTests : IDisposable
{
    /// <summary>
    /// The three references take different forms: keeper is a path from the stall's own object,
    /// shownOn starts with a slash and counts from the template's root, and sign is relative to the
    /// folder of the file. The tag !Bargain names the concrete type, which is needed because the
    /// list holds the abstract Offer.
    /// </summary>
    private const string Stall = """
        components:
          - MarketStall:
              keeper: Counter/Keeper
              secret: 7
              offers: [!Bargain { price: 3, shownOn: /Counter }]
              sign: ./sign.txt
        children:
          - { name: Counter, children: [{ name: Keeper }] }
        """;

    private readonly TestWorld world = new();

    public TemplateTests()
    {
        world.Folder.Write("Market/Stall.prefab", Stall);
        world.Folder.Write("Market/sign.txt", "Lanterns");
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void Copies_are_deep_and_point_into_themselves()
    {
        var template = world.Files.Load<Template>("Market/Stall");
        var (first, second) = (template.Instantiate<MarketStall>(), template.Instantiate<MarketStall>());
        // Changing one copy's offer shows whether the list's elements were copied too; the second
        // copy must still have 3.
        first.offers[0].price = 99;

        // The value was read in OnCreate, so this also proves that authored fields are filled
        // before that callback runs.
        Assert.Equal(7, second.SecretAtCreation);
        Assert.Equal(3, Assert.IsType<Bargain>(second.offers[0]).price);
        Assert.Same(second.Transform.Find("Counter/Keeper"), second.keeper);
        Assert.Same(second.Transform.Find("Counter")!.SceneObject, second.offers[0].shownOn);
        // Assets are the exception to deep copying: both copies share one sign.
        Assert.Same(first.sign, second.sign);
    }

    [Fact]
    public void A_nested_template_is_amended_by_type_and_by_name()
    {
        // Entries that match something in the nested template change it, and others are added.
        // MarketStall matches by type, so there is still one component, now with secret 8. Counter
        // matches by name and is switched off, while Awning is new, which gives two children.
        var market = world.Spawn("""
            children:
              - name: Corner
                template: Market/Stall.prefab
                components: [MarketStall: { secret: 8 }]
                children: [{ name: Counter, active: false }, { name: Awning }]
            """);
        var stall = Assert.Single(market.GetComponentsInChildren<MarketStall>());

        Assert.Equal((8, "Keeper", 2), (stall.SecretAtCreation, stall.keeper!.Name, stall.Transform.ChildCount));
        // Keeper itself was not switched off; it is inactive through its parent Counter, which
        // also shows that the amended Counter kept its child.
        Assert.False(stall.keeper.SceneObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Lines count from 1, and the number is that of the offending entry, so a repeated key is
    /// reported where it occurs the second time. Cases that expect a shorter fragment leave the
    /// rest of the message unchecked.
    /// </summary>
    [Theory]
    [InlineData("components:\n  - Nonesuch", "Bad.prefab:2: unknown component 'Nonesuch'")]
    [InlineData("components:\n  - MarketStall:\n      colour: 1", "Bad.prefab:3: MarketStall has no field 'colour'")]
    [InlineData("components:\n  - MarketStall: { secret: many }", "Bad.prefab:2: 'many' is no Int32")]
    [InlineData("components:\n  - MarketStall: { keeper: Nobody }", "Bad.prefab:2: there is no object at 'Nobody'")]
    [InlineData("components:\n  - MarketStall: { sign: ../../etc/passwd }", "no such file")]
    [InlineData("components:\n  - MarketStall: { offers: [!System.Diagnostics.Process {}] }",
        "Bad.prefab:2: 'System.Diagnostics.Process'")]
    [InlineData("name: A\nchildren: [{ template: Bad.prefab }]", "refers to itself")]
    [InlineData("name: A\n  tag: [", "Bad.prefab:2")]
    [InlineData("children: [name: A]\nchildren: [name: B]", "Bad.prefab:2: 'children' is given twice")]
    [InlineData("components:\n  - Label: { alignment: 9 }", "Bad.prefab:2: '9' is no Anchor")]
    [InlineData("name: *nobody", "Bad.prefab:1: unknown alias 'nobody'")]
    [InlineData("", "Bad.prefab:1")]
    [InlineData("components:\n  - MarketStall: { offers: [~] }", "Bad.prefab:2: a value is missing")]
    [InlineData("children:\n  - : 0.75\n    name: A", "Bad.prefab:2")]
    public void A_bad_file_is_an_error_with_its_name_and_line(string yaml, string expected)
    {
        world.Folder.Write("Bad.prefab", yaml);

        // Load alone must throw, before anything is instantiated, and so bad references and field
        // values have to be found while reading.
        Assert.Contains(expected, Assert.Throws<AssetException>(() => world.Files.Load<Template>("Bad")).Message);
        Assert.Equal(0, SceneSet.ObjectCount);
    }

    [Fact]
    public void A_field_named_without_a_value_is_empty_unless_its_code_allows_for_none()
    {
        // The three fields start out filled or non-null in code, so the results come from the
        // file: a string becomes empty, a nullable string becomes null and a dictionary is left
        // with no entries.
        var stall = world.Spawn("components: [MarketStall: { motto: , rumour: , stock: }]").GetComponent<MarketStall>()!;

        Assert.Equal(("", null, 0), (stall.motto, stall.rumour, stall.stock.Count));
    }

    [Fact]
    public void An_asset_is_unloaded_only_when_no_object_refers_to_it()
    {
        var stall = world.Files.Load<Template>("Market/Stall").Instantiate<MarketStall>();
        // The sign is kept because the stall's field refers to it; no list of further assets is
        // passed.
        world.Files.UnloadUnused([]);
        Assert.True(stall.sign!.IsAlive);

        // The object goes at once, without a step, so the next call already finds the sign
        // unreferenced.
        stall.SceneObject.DestroyNow();
        world.Files.UnloadUnused([]);
        Assert.False(stall.sign.IsAlive);
        Assert.Equal(0, world.Files.LoadedCount);
    }

    [Fact]
    public void The_json_form_carries_values_and_leaves_references_alone()
    {
        var holder = new SceneObject("Holder");
        // The target has a reference and the source has none. It must survive the overwrite, while
        // the price, colour, vectors and list come from the source.
        var target = new Bargain { shownOn = holder };
        var source = new Bargain { price = 5, tint = new(0.25f, 0.5f, 1), spots = [new(1, 2)], shelf = new(2, 3) };
        ObjectJson.Overwrite(target, ObjectJson.Write(source));

        Assert.Equal(
            (5, new Color(0.25f, 0.5f, 1), new Vector2(1, 2), holder),
            (target.price, target.tint, target.spots[0], target.shownOn));
        Assert.Equal(new Vector2Int(2, 3), target.shelf);
        // A value of the wrong kind is an error and is not skipped.
        Assert.Throws<FormatException>(() => ObjectJson.Overwrite(target, """{ "price": "dear" }"""));
    }

    [Fact]
    public void References_in_plain_structs_and_in_keys_point_into_the_copy()
    {
        // The path Well stands once inside a struct in a list and once as a dictionary key. Both
        // must become the child's Transform in this copy, or the comparison and the lookup below
        // fail.
        var signpost = world.Spawn("""
            components: [Signpost: { arms: [{ towards: Well, miles: 2 }], tolls: { Well: 5 } }]
            children: [name: Well]
            """).GetComponent<Signpost>()!;
        var well = signpost.Transform.GetChild(0);

        Assert.Equal(new Signpost.Arm(well, 2), Assert.Single(signpost.arms));
        Assert.Equal(5, signpost.tolls[well]);
    }

    [AuthoredData]
    private abstract class Offer
    {
        public int price;
        public SceneObject? shownOn;
    }

    private sealed class Bargain : Offer
    {
        public Color tint;
        public Vector2Int shelf;
        public List<Vector2> spots = [];
    }

    private sealed class Signpost : Component
    {
        public List<Arm> arms = [];
        public Dictionary<Transform, int> tolls = [];

        public record struct Arm(Transform Towards, int Miles);
    }

    private sealed class MarketStall : Component
    {
        public Transform? keeper;
        public List<Offer> offers = [];
        public RawAsset? sign;
        public string motto = "Fresh";
        public string? rumour = "Stale";
        public Dictionary<string, int> stock = [];
        /// <summary>
        /// The attribute lets a private field be filled from a file, where it is written as secret,
        /// without the underscore.
        /// </summary>
        [Authored] private int _secret;

        public int SecretAtCreation { get; private set; }

        protected override void OnCreate() => SecretAtCreation = _secret;
    }
}
