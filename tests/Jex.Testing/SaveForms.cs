using System.Runtime.CompilerServices;
using Vorla;

namespace Jex.Testing;

/// <summary>
/// Saves a running story and loads it back in place, as a game's save slot would: each part is written, put back as a fresh
/// engine has it, given its form to read, and written again. The story then goes on from what was read, so whatever a form
/// forgets shows in what the test asserts next; a form that reads back other bytes than it wrote fails at once.
/// </summary>
public static class SaveForms
{
    /// <summary>What a loaded story does not get back by design, and why. Everything else must come back.</summary>
    public static readonly IReadOnlyList<(string Part, string Reason)> NotRestored =
    [
        ("sound", "the sound manager's form is empty: the story starts its sounds again as it goes on"),
        ("message window manager", "its form is empty: which windows are active and current is the page's to choose again"),
        ("selections", "their form is empty, and reading it only clears the choices, which the page makes again"),
        ("backlog manager", "it has no form of its own: each page has one"),
        ("the story's place and its threads", "the engine has no form for them: a game starts its story at a label"),
        ("a layer that shows a capture or a movie", "neither has a record to draw it from again, so the layer is left as it is"),
        ("a layer with an object that takes clicks",
            "the row that made it clickable is in the page, which a loaded story plays again"),
        ("a message window's speaker icon and its fading out",
            "a window's page form keeps the text, the name and the speaker; the next page shows the icon and fades again"),
        ("a camera's image effects", "the camera root writes them, and restores none: a loaded story plays on without them"),
        ("screen effects that commands switched on", "the effect manager has no form: a loaded story plays its effect rows again"),
        ("a tween that ends, or a fade under way",
            "an object's form keeps its endless tweens, which go on from where they stood, and a fade's end"),
        ("an animation that is not saved", "an object's form keeps the animation players that ask to be saved"),
        ("what a custom part of an object was told", "the part's own state, which has no save form; its object comes back"),
        ("the game logic's hooks on an object",
            "they were set on the object before it was saved, and are the game's to set again"),
        ("what the story screen took from a stage object (a face icon)", "it follows the page, which a loaded story shows again"),
    ];

    // Screen objects as the engine's scene made them, noted apart from their forms so that a field that a form drops from
    // both its write and its read is not put back by the snapshot that the form itself took.
    private static readonly ConditionalWeakTable<AdvGuiBase, Action> FreshGui = [];

    /// <summary>
    /// Notes the screen objects of an engine that no story has touched yet, which each reload puts back before reading.
    /// Without it they go back to the start-up state that they took through their own form.
    /// </summary>
    public static void NoteFresh(AdvEngine engine)
    {
        foreach (var gui in engine.UiManager?.GuiManager.Objects.Values ?? [])
            FreshGui.AddOrUpdate(gui, Snapshot(gui));
    }

    /// <summary>Reloads every part, and fails naming each whose form did not come back the same.</summary>
    public static void AssertReloads(AdvEngine engine)
    {
        if (Reload(engine) is { Count: > 0 } differing)
            throw new InvalidOperationException("Save forms changed on the way back:\n" + string.Join('\n', differing));
    }

    /// <summary>Reloads every part, and gives each whose form did not come back the same, with both forms.</summary>
    public static List<string> Reload(AdvEngine engine)
    {
        var check = new Checker();
        foreach (var layer in engine.GraphicManager.Groups.Values.SelectMany(group => group.LayersDic.Values))
        {
            // A capture logs an error each time it is saved, a movie is not saved at all, and a click would be lost.
            if (!layer.CurrentGraphics.Values.Any(IsKeptAsItIs))
                check.Part("layer " + layer.Name, layer.Write, () => ClearLayer(layer), layer.Read);
        }

        foreach (var (page, index) in engine.BacklogManager.Backlogs.Select((page, index) => (page, index)))
            check.Part("backlog page " + index, page.Write, () => { }, page.Read);

        // Both kinds at once, as a boot takes back every default before either is read.
        var (defaults, system, normal) =
            (engine.DataManager.SettingDataManager.DefaultParam, engine.Param.SystemData, engine.Param.DefaultData);
        check.Parts(
            () => engine.Param.InitDefaultAll(defaults),
            ("system parameters", system.OnWrite, system.OnRead, system.OnWrite),
            ("default parameters", normal.OnWrite, normal.OnRead, normal.OnWrite));

        // The active ones only: asking for all of them would make the windows before the story does. Each is read back
        // into the window that the story goes on showing.
        foreach (var window in engine.MessageWindowManager.ActiveWindows.Values)
            check.Part("message window " + window.Name, window.WritePageData, window.Reset, window.ReadPageData);

        foreach (var gui in engine.UiManager?.GuiManager.Objects.Values ?? [])
            check.Part("screen object " + gui.Target.Name, gui.Write, () => ResetGui(gui), gui.Read);

        // A loaded camera has none of the image effects that it wrote.
        foreach (var root in engine.CameraManager?.CameraList ?? [])
            check.Part("camera " + root.Name, root.Write, () => ClearCamera(root), root.Read, root.Write, WithoutImageEffects);
        return check.Differing;
    }

    private static bool IsKeptAsItIs(AdvGraphicObject graphic) =>
        graphic.LastResource is not { DataType: not AdvGraphicInfo.TypeCapture }
        || graphic.GetComponentsInChildren<AdvClickEvent>().Any(click => click.Row is not null);

    private static void ResetGui(AdvGuiBase gui)
    {
        gui.Reset();
        if (FreshGui.TryGetValue(gui, out var fresh))
            fresh();
    }

    // Gives what puts the object back as it stands now.
    private static Action Snapshot(AdvGuiBase gui)
    {
        var (target, rect) = (gui.Target, gui.RectTransform);
        var (active, position, angles, scale) = (target.ActiveSelf, rect.LocalPosition, rect.LocalEulerAngles, rect.LocalScale);
        var (anchored, anchorMin, anchorMax, size, pivot) =
            (rect.AnchoredPosition3D, rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.Pivot);
        return () =>
        {
            target.SetActive(active);
            (rect.LocalPosition, rect.LocalEulerAngles, rect.LocalScale) = (position, angles, scale);
            (rect.AnchoredPosition3D, rect.AnchorMin, rect.AnchorMax, rect.SizeDelta, rect.Pivot) =
                (anchored, anchorMin, anchorMax, size, pivot);
        };
    }

    private static void ClearLayer(AdvGraphicLayer layer)
    {
        layer.Clear();
        layer.ResetCanvasRectTransform();
        layer.Transform.LocalEulerAngles = Vector3.Zero;
    }

    // Where the stage's scene puts its camera roots, and how a story begins with their cameras: unzoomed, and without the
    // image effects that the game may have put on them.
    private static void ClearCamera(CameraRoot root)
    {
        (root.Transform.LocalPosition, root.Transform.LocalEulerAngles, root.Transform.LocalScale) =
            (Vector3.Zero, Vector3.Zero, Vector3.One);
        if (root.LetterBoxCamera is not { } camera)
            return;
        camera.SetZoom2D(1, Vector2.Zero);
        foreach (var effect in camera.GetComponents<ImageEffectBase>())
            effect.DestroyNow();
    }

    // A camera root's form: a version and its place (ten numbers), its letter-box camera's block, then its image effects.
    private static byte[] WithoutImageEffects(byte[] form)
    {
        const int Place = 4 * 10;
        int effects = Place + 4 + BitConverter.ToInt32(form, Place);
        return [.. form.AsSpan(0, effects), 0, 0, 0, 0];
    }

    private sealed class Checker
    {
        public List<string> Differing { get; } = [];

        public void Part(string name, Action<BinaryWriter> write, Action clear, Action<BinaryReader> read) =>
            Parts(clear, (name, write, read, write));

        /// <summary>Checks a part whose form comes back as <paramref name="expected"/> makes it from the one written.</summary>
        public void Part(
            string name,
            Action<BinaryWriter> write,
            Action clear,
            Action<BinaryReader> read,
            Action<BinaryWriter> again,
            Func<byte[], byte[]> expected) =>
            Parts(clear, [(name, write, read, again)], expected);

        /// <summary>Writes each part, clears them all, then reads and writes each again.</summary>
        public void Parts(
            Action clear,
            params (string Name, Action<BinaryWriter> Write, Action<BinaryReader> Read, Action<BinaryWriter> Again)[] parts) =>
            Parts(clear, parts, form => form);

        private void Parts(
            Action clear,
            (string Name, Action<BinaryWriter> Write, Action<BinaryReader> Read, Action<BinaryWriter> Again)[] parts,
            Func<byte[], byte[]> expected)
        {
            var forms = Array.ConvertAll(parts, part => BinaryUtil.BinaryWrite(part.Write));
            clear();
            foreach (var ((name, _, read, writeAgain), form) in parts.Zip(forms))
            {
                // A form with nothing in it checks nothing: such a part belongs with those not restored.
                if (form.Length == 0)
                {
                    Differing.Add($"{name} wrote nothing");
                    continue;
                }
                BinaryUtil.BinaryRead(form, read);
                var (wanted, again) = (expected(form), BinaryUtil.BinaryWrite(writeAgain));
                if (!wanted.AsSpan().SequenceEqual(again))
                    Differing.Add($"{name}: {Convert.ToHexString(wanted)} came back as {Convert.ToHexString(again)}");
            }
        }
    }
}
