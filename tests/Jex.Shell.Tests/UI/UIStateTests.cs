/*
 * Checks how a UIStateGroup passes its status on to the state components, which write colours,
 * texts, sizes and other values to their targets. The tests spawn a small template with Show, set
 * State on the group and read the result from the images, labels and buttons. Show has already
 * stepped the world when it returns, so the values of the initial status are in place before a
 * test changes anything. The last test reads a preset from a file instead.
 */
namespace Jex.Shell.Tests;

public sealed class UIStateTests : UiScene
{
    /// <summary>
    /// Red 0.7 with full alpha is the tint of Disable, set on the outer group; full red with alpha
    /// 0.5 is that of Selected, set on the inner one. The inner status is set last, so the first
    /// case shows that nesting decides and not the order of the calls.
    /// </summary>
    [Theory]
    [InlineData(false, 0.7f, 1)]
    [InlineData(true, 1, 0.5f)]
    public void The_outermost_group_governs_unless_an_inner_one_is_independent(bool independent, float red, float alpha)
    {
        var outer = Show($$"""
            components: [UIStateGroup]
            children: [{ name: Inner, components: [Image, UIStateGroup: { ignoreParentGroup: {{independent}} }, ColorState] }]
            """).GetComponent<UIStateGroup>()!;

        outer.State = UIStatus.Disable;
        World.Find<UIStateGroup>("Inner").State = UIStatus.Selected;

        var tint = World.Find<Image>("Inner").Tint;
        Assert.Equal((red, alpha), (tint.R, tint.A));
    }

    [Fact]
    public void A_colour_state_fades_in_unscaled_time_spares_the_excluded_and_snaps_back_when_disabled()
    {
        var root = Show("""
            components: [UIStateGroup, ColorState: { includeChild: true, fadeDuration: 1, exclude: [Badge] }]
            children: [{ name: Icon, components: [Image] }, { name: Badge, components: [Image] }]
            """);
        var icon = World.Find<Image>("Icon");
        // With scaled time standing still, the fade can advance on unscaled time alone.
        Clock.TimeScale = 0;

        root.GetComponent<UIStateGroup>()!.State = UIStatus.Disable;
        World.StepSeconds(0.5f);
        // Half of the one-second fade from 1 to 0.7 gives 0.85. The fade works on Tint and leaves
        // Color white.
        Assert.Equal(0.85f, icon.Tint.R, 0.01f);
        Assert.Equal((Color.White, Color.White), (icon.Color, World.Find<Image>("Badge").Tint));

        // The fade is half done here, so a white tint after a single step shows a jump and not a
        // fade back.
        root.GetComponent<ColorState>()!.Enabled = false;
        World.Step();
        Assert.Equal(Color.White, icon.Tint);
    }

    [Fact]
    public void Entries_apply_the_value_of_the_status_to_inactive_children_too_and_zero_for_custom_ones()
    {
        // CustomUIState reaches the objects below its own, here also the inactive Title, while
        // ExternalUIState follows the group it names and writes to Icon. Several entries leave out
        // a status on purpose.
        var group = Show("""
            name: Tab
            components:
              - UIStateGroup
              - CustomUIState:
                  includeChild: true
                  database:
                    - !TextState { normal: Shop, locked: Soon }
                    - !TextSizeState { normal: 20, locked: 30 }
                    - !TextColorState { normal: "#ffffff", locked: "#ff0000" }
                    - !InteractableState { normal: true }
              - ExternalUIState:
                  group: .
                  target: Icon
                  database:
                    - !ScaleState { normal: 1, locked: 2 }
                    - !SizeDeltaState { locked: [10, 20] }
                    - !ColorImageState { locked: "#00ff00" }
                    - !ColorGraphicState { locked: "#0000ff" }
            children:
              - { name: Title, active: false, components: [Label] }
              - { name: Icon, components: [Image, Button] }
            """).GetComponent<UIStateGroup>()!;
        var (title, icon) = (World.Find<Label>("Title"), World.Find<Image>("Icon"));
        Assert.Equal("Shop", title.Text);

        group.State = UIStatus.Locked;
        Assert.Equal(("Soon", 30, Color.Red), (title.Text, title.FontSize, title.Color));
        Assert.Equal((2, new Vector2(10, 20)), (icon.Transform.LocalScale.X, icon.RectTransform.SizeDelta));
        Assert.Equal((Color.Green, Color.Blue), (icon.Color, icon.Tint));
        // The entry gives no value for locked, and a missing flag counts as false.
        Assert.False(World.Find<Button>("Icon").Interactable);

        // No entry has a value for this status, so text and colour become empty and clear instead
        // of falling back to those of normal.
        group.State = UIStatus.Custom_2;
        Assert.Equal(("", Color.Clear), (title.Text, title.Color));
    }

    [Fact]
    public void An_empty_group_and_a_missing_entry_are_logged_and_the_rest_applies()
    {
        Show("{ name: Bare, components: [UIStateGroup] }").GetComponent<UIStateGroup>()!.State = UIStatus.Normal;
        // The null entry is logged with the path of its object, and the entry after it still sets
        // the scale to 3.
        var holed = Show("{ name: Holed, components: [CustomUIState: { database: [null, !ScaleState { normal: 3 }] }] }");

        Assert.Equal(["Canvas/Bare Empty UIState", "Empty StateDatabase:Canvas/Holed"], World.Errors);
        Assert.Equal(3, holed.Transform.LocalScale.X);
    }

    [Theory]
    [InlineData(UIStatus.Normal, "Buy")]
    [InlineData(UIStatus.Selected, "Bought")]
    [InlineData(UIStatus.Locked, "")]
    public void A_text_state_writes_the_text_of_the_status(UIStatus status, string text)
    {
        // The key hightLevel supplies the text for Selected. Locked has no text, and because the
        // label starts with "unset", the empty result proves that it was overwritten and not left
        // alone.
        Show("""
            components: [UIStateGroup, TmpState: { includeChild: true, normal: Buy, hightLevel: Bought }]
            children: [{ name: Caption, components: [Label: { text: unset }] }]
            """).GetComponent<UIStateGroup>()!.State = status;

        Assert.Equal(text, World.Find<Label>("Caption").Text);
    }

    [Fact]
    public void A_preset_loads_from_its_file_through_a_variable()
    {
        World.Folder.Write("Tab.asset", """{ locked: { tmpStr: Soon, tmpColor: "#ff0000" } }""");
        var variables = Show("""
            components: [VariableList: { varList: [!VariableScriptableObject { key: Looks, value: !UIStatePreset Tab.asset }] }]
            """).GetComponent<VariableList>()!;
        var preset = variables.GetScriptObject<UIStatePreset>("Looks")!;

        // Normal is absent from the file, and its text is then an empty string, not null.
        Assert.Equal(("Soon", Color.Red, ""), (preset.Locked.TmpStr, preset.Locked.TmpColor, preset.Normal.TmpStr));
    }
}
