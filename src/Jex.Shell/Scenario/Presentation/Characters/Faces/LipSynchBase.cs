namespace Vorla;

/// <summary>What moves a mouth at the moment.</summary>
public enum LipSynchMode
{
    Text,
    Voice,
}

/// <summary>Asks whether a character's text is being typed; a listener answers in the component's flag.</summary>
public class LipSynchEvent : EventList<LipSynchBase>;

/// <summary>Moves a character's mouth while its voice plays or its text is typed.</summary>
public abstract class LipSynchBase : Component
{
    public LipSynchType Type { get; set; } = LipSynchType.TextAndVoice;

    public bool UnscaledTime { get; set; }

    [Transient] public bool EnableTextLipSync { get; set; }

    public LipSynchMode LipSynchMode { get; private set; }

    public LipSynchEvent OnCheckTextLipSync { get; set; } = new();

    /// <summary>The character whose voice and text count.</summary>
    public string CharacterLabel { get; set; } = "";

    public bool IsEnable { get; private set; }

    public bool IsPlaying { get; private set; }

    protected bool FollowsVoice => Type is LipSynchType.Voice or LipSynchType.TextAndVoice;

    public void Play() => IsEnable = true;

    public void Cancel()
    {
        IsEnable = IsPlaying = false;
        OnStopLipSync();
    }

    public virtual bool CheckVoiceLipSync() => FollowsVoice && SoundManager.GetInstance()?.IsPlayingVoice(CharacterLabel) == true;

    public bool CheckTextLipSync()
    {
        if (Type == LipSynchType.Voice)
            return false;
        OnCheckTextLipSync.Invoke(this);
        return EnableTextLipSync;
    }

    /// <summary>Makes this the mouth of a character of the engine's story.</summary>
    internal void SpeakFor(string characterLabel, AdvEngine engine)
    {
        CharacterLabel = characterLabel;
        OnCheckTextLipSync.AddListener(
            lip => lip.EnableTextLipSync = engine.Page.CharacterLabel == lip.CharacterLabel && engine.Page.IsSendChar);
    }

    protected override void OnUpdate()
    {
        var (hasVoice, hasText) = (CheckVoiceLipSync(), CheckTextLipSync());
        LipSynchMode = hasVoice ? LipSynchMode.Voice : LipSynchMode.Text;
        if (IsEnable && (hasVoice || hasText))
        {
            if (!IsPlaying)
            {
                IsPlaying = true;
                OnStartLipSync();
            }
            OnUpdateLipSync();
        }
        else if (IsPlaying)
        {
            IsPlaying = false;
            OnStopLipSync();
        }
    }

    protected abstract void OnStartLipSync();

    protected abstract void OnUpdateLipSync();

    protected abstract void OnStopLipSync();
}
