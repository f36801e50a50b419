using Vorla;
using VorlaExtensions;

namespace Jex.Testing;

/// <summary>
/// Checks a running story's save forms: each part is written, read into a fresh part of its kind and written again, and the
/// two must be the same bytes. The fresh parts go before the next frame, so the story under test never sees them.
/// </summary>
public static class SaveForms
{
    /// <summary>Fails, naming each part whose form did not come back the same, unless all did.</summary>
    public static void AssertRoundTrips(AdvEngine engine)
    {
        if (Differences(engine) is { Count: > 0 } differing)
            throw new InvalidOperationException("Save forms changed on the way back:\n" + string.Join('\n', differing));
    }

    /// <summary>Each part whose form did not come back the same, with both forms.</summary>
    public static List<string> Differences(AdvEngine engine)
    {
        var check = new Checker();
        foreach (var layer in engine.GraphicManager.Groups.Values.SelectMany(group => group.LayersDic.Values))
        {
            // A layer that shows a capture logs an error each time it is saved, as captures cannot be.
            if (layer is AdvGraphicLayerDefault && !layer.CurrentGraphics.Values.Any(IsCapture))
                check.Part("layer " + layer.Name, layer.Write, bytes => ThroughFreshLayer(layer, bytes));
            foreach (var graphic in layer.CurrentGraphics.Values)
                CheckPlayers(check, engine, graphic);
        }

        foreach (var (page, index) in engine.BacklogManager.Backlogs.Select((page, index) => (page, index)))
            check.Part("backlog page " + index, page.Write, bytes => Through(new AdvBacklog(), bytes, Reading, Writing));

        var parameters = new AdvParamManager();
        parameters.InitDefaultAll(engine.DataManager.SettingDataManager.DefaultParam);
        check.Part("system parameters", engine.Param.SystemData.OnWrite, bytes => Through(parameters.SystemData, bytes));
        check.Part("default parameters", engine.Param.DefaultData.OnWrite, bytes => Through(parameters.DefaultData, bytes));

        check.Part("message windows", engine.MessageWindowManager.OnWrite, bytes => Fresh<AdvMessageWindowManager>(bytes));
        // The active ones only: asking for all of them would make the windows before the story does.
        foreach (var window in engine.MessageWindowManager.ActiveWindows.Values)
            check.Part("message window " + window.Name, window.WritePageData, ThroughFreshWindow);

        if (engine.SoundManager is { } sound)
            check.Part("sound", sound.OnWrite, Fresh<SoundManager>);
        foreach (var root in engine.CameraManager?.CameraList ?? [])
            check.Part("camera " + root.Name, root.Write, ThroughFreshCamera);
        return check.Differing;
    }

    private static void CheckPlayers(Checker check, AdvEngine engine, AdvGraphicObject graphic)
    {
        var (unscaled, pixelsToUnits) = (engine.Time.Unscaled, graphic.PixelsToUnits);
        check.Part(
            graphic.Name + "'s tweens",
            writer => AdvITweenPlayer.WriteSaveData(writer, graphic.SceneObject),
            bytes => FreshObject(fresh => Through(
                fresh,
                bytes,
                fresh => reader => AdvITweenPlayer.ReadSaveData(reader, fresh, true, pixelsToUnits, unscaled),
                fresh => writer => AdvITweenPlayer.WriteSaveData(writer, fresh))));
        check.Part(
            graphic.Name + "'s animations",
            writer => AdvAnimationPlayer.WriteSaveData(writer, graphic.SceneObject),
            bytes => FreshObject(fresh => Through(
                fresh,
                bytes,
                fresh => reader => AdvAnimationPlayer.ReadSaveData(reader, fresh, engine),
                fresh => writer => AdvAnimationPlayer.WriteSaveData(writer, fresh))));
    }

    private static bool IsCapture(AdvGraphicObject graphic) => graphic.LastResource?.DataType == AdvGraphicInfo.TypeCapture;

    private static Action<BinaryReader> Reading(AdvBacklog page) => page.Read;

    private static Action<BinaryWriter> Writing(AdvBacklog page) => page.Write;

    private static byte[] Through(IBinaryIO part, byte[] bytes) =>
        Through(part, bytes, part => part.OnRead, part => part.OnWrite);

    private static byte[] Through<T>(
        T part, byte[] bytes, Func<T, Action<BinaryReader>> read, Func<T, Action<BinaryWriter>> write)
    {
        BinaryUtil.BinaryRead(bytes, read(part));
        return BinaryUtil.BinaryWrite(write(part));
    }

    // Made as the stage makes its own layers, beside the one it stands in for.
    private static byte[] ThroughFreshLayer(AdvGraphicLayer layer, byte[] bytes)
    {
        var canvas = layer.Manager.Transform.AddChild(new SceneObject(layer.Name, rect: true));
        try
        {
            var fresh = canvas.AddComponent<AdvGraphicLayerDefault>();
            fresh.Init(layer.Manager);
            fresh.Init(layer.SettingData);
            return Through(fresh, bytes, fresh => fresh.Read, fresh => fresh.Write);
        }
        finally
        {
            canvas.DestroyNow();
        }
    }

    // Not around the story screen's window, which a fresh record would fill with its text.
    private static byte[] ThroughFreshWindow(byte[] bytes) => FreshObject(host =>
        Through(new AdvMessageWindow(new UnseenWindow(host)), bytes, fresh => fresh.ReadPageData, fresh => fresh.WritePageData));

    private static byte[] ThroughFreshCamera(byte[] bytes) => FreshObject(root =>
    {
        var camera = root.Transform.AddChild(new SceneObject("Camera"));
        camera.AddComponent<Camera>().Enabled = false;
        camera.AddComponent<LetterBoxCamera>();
        return Through(root.AddComponent<CameraRoot>(), bytes, fresh => fresh.Read, fresh => fresh.Write);
    });

    private static byte[] Fresh<T>(byte[] bytes) where T : Component, IBinaryIO =>
        FreshObject(host => Through(host.AddComponent<T>(), bytes));

    private static T FreshObject<T>(Func<SceneObject, T> use)
    {
        var host = new SceneObject("SaveFormCheck");
        try
        {
            return use(host);
        }
        finally
        {
            host.DestroyNow();
        }
    }

    private sealed class Checker
    {
        public List<string> Differing { get; } = [];

        public void Part(string name, Action<BinaryWriter> write, Func<byte[], byte[]> again)
        {
            byte[] first = BinaryUtil.BinaryWrite(write);
            byte[] second = again(first);
            if (!first.AsSpan().SequenceEqual(second))
                Differing.Add($"{name}: {Convert.ToHexString(first)} came back as {Convert.ToHexString(second)}");
        }
    }

    /// <summary>Stands in for a window of the story screen.</summary>
    private sealed class UnseenWindow(SceneObject host) : IAdvMessageWindow
    {
        public SceneObject SceneObject => host;

        public void OnInit(AdvMessageWindowManager windowManager)
        {
        }

        public void OnReset()
        {
        }

        public void OnChangeCurrent(bool isCurrent)
        {
        }

        public void OnChangeActive(bool isActive)
        {
        }

        public void OnTextChanged(AdvMessageWindow window)
        {
        }
    }
}
