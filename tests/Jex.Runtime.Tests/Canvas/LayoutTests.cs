/*
 * Spawns small layout trees from text, lets a step run the layout, and compares the rectangles
 * that come out. Several tests then change a size, a text or the child order and check that the
 * next pass catches up. PlaceOf turns a child's rectangle into distances from its parent's top
 * left corner, so expected values read in layout order.
 */
namespace Jex.Runtime.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(400, 100, 270)] // the spare room goes to the flexible child
    [InlineData(180, 75, 75)] // halfway between minimum and preferred
    [InlineData(50, 50, 50)] // never below the minimum
    public void A_row_shares_out_its_width(float width, float first, float second)
    {
        // Padding of 20 and one gap of 10 leave 370 of 400: both children take 100 and B adds the
        // spare 170. At 180 there is 150 left, midway between 100 and 200 in total, so 75 each. At
        // 50 the children keep their minimum and overflow the row.
        world.Spawn($$"""
            name: Row
            rect: { size: [{{width}}, 50] }
            components: [RowLayout: { controlWidth: true, spacing: 10, padding: { left: 5, right: 15 } }]
            children:
              - { name: A, components: [LayoutElement: { minWidth: 50, preferredWidth: 100 }] }
              - { name: Ignored, components: [LayoutElement: { ignoreLayout: true }] }
              - { name: B, components: [LayoutElement: { minWidth: 50, preferredWidth: 100, flexibleWidth: 1 }] }
            """);
        world.Step();

        // The ignored child must not bring a second gap. Heights stay at 100, although the row is
        // 50 high, because it controls widths only.
        Assert.Equal(new Rect(5, 0, first, 100), PlaceOf("A"));
        Assert.Equal(new Rect(15 + first, 0, second, 100), PlaceOf("B"));
        Assert.Equal(Vector2.Zero, world.Find<RectTransform>("Ignored").AnchoredPosition);
    }

    [Fact]
    public void Nested_layouts_follow_a_longer_text_and_a_hidden_child_within_the_frame()
    {
        world.Spawn("""
            name: Card
            rect: { size: [200, 0] }
            components: [ColumnLayout: { controlWidth: true, controlHeight: true }, SizeFitter: { vertical: Preferred }]
            children:
              - name: Row
                components: [RowLayout: { controlWidth: true, controlHeight: true }]
                children:
                  - { name: Words, components: [Label: { text: Short, fontSize: 20 }] }
              - name: Footer
                components: [LayoutElement: { preferredHeight: 40 }]
            """);
        world.Step();
        var card = world.Find<RectTransform>("Card");
        Assert.Equal(26 + 40, card.Size.Y, 0.01f);

        // The wrapped text has to pass its new height up through Row to the fitted Card, giving
        // 92, and push Footer down to 52.
        world.Find<Label>("Words").Text = "Enough words here to need a second line";
        world.Step();
        Assert.Equal(2 * 26 + 40, card.Size.Y, 0.01f);
        Assert.Equal(2 * 26, PlaceOf("Footer").Y, 0.01f);

        world.Find<Transform>("Row").SceneObject.SetActive(false);
        // Rebuilding directly gives the new size without waiting for a step.
        Layouts.RebuildAll();
        Assert.Equal(40, card.Size.Y);
    }

    [Fact]
    public void A_grid_wraps_at_its_width_and_reflows_when_that_changes()
    {
        var grid = world.Spawn("""
            rect: { size: [250, 0] }
            components:
              - GridLayout: { cellSize: [100, 40], spacing: [10, 5], childAlignment: TopCenter }
              - SizeFitter: { vertical: Preferred }
            children: [{ name: A }, { name: B }, { name: C }]
            """).RectTransform;
        world.Step();
        // Two cells and a gap take 210 of the 250, while three would need 320. Centring leaves 20
        // on the left, and the second row starts at 40 + 5.
        Assert.Equal((new Rect(20, 45, 100, 40), 85), (PlaceOf("C"), grid.Size.Y));

        // 320 fits three cells exactly, so A, now last, starts at 2 * 110 = 220 in a single row.
        grid.SetSizeAlong(0, 320);
        world.Find<Transform>("A").SetAsLastSibling();
        world.Step();
        Assert.Equal((new Rect(220, 0, 100, 40), 40), (PlaceOf("A"), grid.Size.Y));
    }

    [Theory]
    [InlineData(AspectMode.FitInParent, 300, 150)]
    [InlineData(AspectMode.CoverParent, 600, 300)]
    [InlineData(AspectMode.WidthSetsHeight, 100, 50)]
    [InlineData(AspectMode.HeightSetsWidth, 200, 100)]
    public void An_aspect_fitter_keeps_its_ratio_as_the_parent_changes(AspectMode mode, float width, float height)
    {
        var parent = world.Spawn($$"""
            rect: { size: [900, 100] }
            children: [{ name: Picture, components: [AspectFitter: { mode: {{mode}}, ratio: 2 }] }]
            """);
        world.Step();
        // In a square parent, fitting a ratio of 2 is bound by the width and covering by the
        // height. The other two modes start from the picture's own side of 100.
        parent.RectTransform.Size = new Vector2(300, 300);
        world.Step();

        Assert.Equal(new Vector2(width, height), world.Find<RectTransform>("Picture").Size);
    }

    /// <summary>A child's rectangle, measured rightwards and downwards from its parent's top left corner.</summary>
    private Rect PlaceOf(string name)
    {
        var child = world.Find<RectTransform>(name);
        var parent = child.Parent!.RectTransform.Rect;
        // Rect is relative to the child's pivot and LocalPosition places that pivot, so their sum
        // is the top left corner in the parent's space.
        var corner = child.LocalPosition.XY + new Vector2(child.Rect.X, child.Rect.YMax);
        return new Rect(corner.X - parent.X, parent.YMax - corner.Y, child.Size.X, child.Size.Y);
    }
}
