/*
 * Runs a clip through a ClipPlayer component that the players on one object share. Play hands over
 * the clip, OnUpdate polls until playing has stopped, and Complete then calls back and may destroy
 * the player. Because of the sharing, reading or setting the time and stopping apply only while
 * the shared component still holds this player's clip. The static save methods write a count and
 * then one record for each player with EnableSave set.
 */
namespace Vorla;

/// <summary>Plays a clip of the chapter's animation table on its object, and reports the end of each playing once.</summary>
public class AdvAnimationPlayer : Component
{
    public const WrapMode NoneOverrideWrapMode = (WrapMode)(-1);

    private const int Version = 0;

    private Action? onComplete;
    private ClipPlayer? lecayAnimation;
    private bool isRunning;

    /// <summary>Whether the component destroys itself when the clip ends.</summary>
    public bool AutoDestory { get; set; }

    public bool EnableSave { get; set; }

    public MotionClip? Clip { get; private set; }

    public float Speed { get; private set; }

    public static void WriteSaveData(BinaryWriter writer, SceneObject sceneObject)
    {
        var saved = Array.FindAll(sceneObject.GetComponents<AdvAnimationPlayer>(), player => player.EnableSave);
        writer.Write(saved.Length);
        foreach (var player in saved)
            player.Write(writer);
    }

    public static void ReadSaveData(BinaryReader reader, SceneObject sceneObject, AdvEngine engine)
    {
        for (var left = reader.ReadInt32(); left > 0; left--)
            sceneObject.AddComponent<AdvAnimationPlayer>().Read(reader, engine);
    }

    public void Play(MotionClip clip, float speed, Action? onComplete = null)
    {
        (Clip, Speed, this.onComplete, isRunning) = (clip, speed, onComplete, true);
        // One whose destruction is already requested is passed over, since it would take the new
        // clip away with it.
        lecayAnimation = Array.Find(GetComponents<ClipPlayer>(), shared => !shared.IsDestroyRequested)
            ?? SceneObject.AddComponent<ClipPlayer>();
        lecayAnimation.Add(clip);
        lecayAnimation.Play(clip.Name, speed);
    }

    public void Cancel()
    {
        StopOwnClip();
        Complete();
    }

    public float GetTime() => lecayAnimation is { } shared && shared.Clip == Clip ? shared.Time : 0;

    public void SetTime(float time)
    {
        if (lecayAnimation is { } shared && shared.Clip == Clip)
            shared.Time = time;
    }

    public void Write(BinaryWriter writer)
    {
        // Read takes these four values in the same order: version, clip name, speed, time.
        writer.Write(Version);
        writer.Write(Clip?.Name ?? "");
        writer.Write(Speed);
        writer.Write(GetTime());
    }

    public void Read(BinaryReader reader, AdvEngine engine)
    {
        if (reader.ReadInt32() is not Version and var version)
        {
            EngineLog.Error(LanguageErrorMsg.LocalizeTextFormat(ErrorMsg.UnknownVersion, version));
            return;
        }

        // The whole record is read before the lookup, so a clip missing from the table still
        // leaves the reader at the next player.
        var (name, speed, time) = (reader.ReadString(), reader.ReadSingle(), reader.ReadSingle());
        if (engine.DataManager.SettingDataManager.AnimationSetting.Find(name) is not { } animation)
        {
            EngineLog.Error(name + " is not found in Animation sheet");
            Destroy();
            return;
        }

        AutoDestory = EnableSave = true;
        Play(animation.Clip, speed);
        // This has to follow Play, because SetTime does nothing until the shared component holds
        // this clip.
        SetTime(time);
    }

    protected override void OnUpdate()
    {
        if (isRunning && lecayAnimation is not { IsAlive: true, IsPlaying: true })
            Complete();
    }

    protected override void OnDestroy()
    {
        // A player destroyed in mid-clip still reports its end here; one that has finished has no
        // callback left to call.
        Cancel();
        var others = GetComponents<AdvAnimationPlayer>().Where(other => other != this && other.IsAlive);
        // The shared component goes only when no other living player on the object refers to it.
        if (!others.Any(other => other.lecayAnimation == lecayAnimation))
            lecayAnimation?.Destroy();
    }

    private void StopOwnClip()
    {
        if (isRunning && lecayAnimation is { } shared && shared.Clip == Clip)
            shared.Stop();
    }

    private void Complete()
    {
        // The callback is taken out before it runs, so that it is called once and may itself call
        // Play. In that case isRunning is true again afterwards, and the player is not destroyed.
        var callback = onComplete;
        (onComplete, isRunning) = (null, false);
        callback?.Invoke();
        if (AutoDestory && !isRunning)
            Destroy();
    }
}
