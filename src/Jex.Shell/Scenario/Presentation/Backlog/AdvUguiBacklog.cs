/*
 * Fills one item from a page record and replays that page's voices. Init stores the page and the
 * dock, then binds the button, whose click runs OnClicked2 as a routine on the dock and not on the
 * item. Items given the same dock therefore share one playback: a click on one ends the sequence
 * of another. Engine has to be set before a click, because OnClicked2 and OnClicked read its
 * BacklogManager.
 */
using System.Collections;

namespace Vorla;

/// <summary>One page on the backlog screen, with the button that replays its voices.</summary>
public class AdvUguiBacklog : Component
{
    /// <summary>
    /// The longest wait, in unscaled seconds, for a requested voice to be heard before the sequence
    /// moves on.
    /// </summary>
    private const float VoiceStartSeconds = 1;

    public UguiNovelText text = null!;
    public Label? characterName;
    public SceneObject? soundIcon;
    public Image? characterImage;
    public CommonButton? SoundJb;

    /// <summary>The item grows with its text.</summary>
    public bool isMultiTextInPage;

    public AdvEngine Engine = null!;
    public SoundManager? SoundMgr;
    [Transient] public Routine? PlayVoiceCor;

    protected AdvBacklog data = new();
    [Authored] private SceneObject? _messageIconGo;
    private MonoDock _playVoiceDock = null!;

    public AdvBacklog Data => data;

    public virtual void Init(AdvBacklog page, MonoDock dock)
    {
        _playVoiceDock = dock;
        data = page;
        text.Text = page.Text;
        if (isMultiTextInPage)
            GrowWithText();

        characterName?.Text = page.MainCharacterNameText ?? "";
        // The label's parent is switched, so whatever sits beside the name goes with it. A null
        // name hides it; an empty one leaves it showing without text.
        characterName?.Transform.Parent?.SceneObject.SetActive(page.MainCharacterNameText is not null);

        var voice = page.MainVoiceFileName;
        // The icon looks at the main voice and its audio file, while the button below goes by the
        // number of voices, so the two can differ.
        soundIcon?.SetActive(voice is not null && AudioFileManager.IsExistVoiceAcb(TextData.MakeLogText(voice)));
        if (SoundJb is null)
            return;
        SoundJb.Status = UIStatus.Normal;
        if (page.CountVoice <= 0)
            SoundJb.Status = UIStatus.Disable;
        // Drops the handler of an earlier Init, which would otherwise still start the old page's
        // voices.
        SoundJb.ClearEvent();
        SoundJb.SetClickAction(_ =>
        {
            // Ends the running sequence first, or two of them would take turns at the one sound
            // manager.
            _playVoiceDock.StopAllRoutines();
            _playVoiceDock.StartRoutine(OnClicked2(page));
        });
    }

    public virtual void OnClickHitArea(UguiNovelTextHitArea hitArea, Action<string> onSound)
    {
        if (hitArea.HitEventType == HitEventType.Sound)
            onSound(hitArea.Arg);
    }

    /// <summary>Plays the page's voices one after another, passing over any that does not start.</summary>
    public virtual IEnumerator OnClicked2(AdvBacklog page)
    {
        Engine.BacklogManager.SetPlayTextVoiceDirty();
        foreach (var voice in page.GetVoiceList())
        {
            // Read again before each voice, so clearing the flag ends the sequence at the next
            // voice and does not cut the current one.
            if (!Engine.BacklogManager.PalyTextVoice)
                yield break;
            if (SoundManager.GetInstance() is not { } sound)
                continue;

            sound.PlayVoice(page.FindCharacerLabel(voice) ?? "", voice);
            if (!sound.HasVoice)
                continue;
            // Requested at 10.0, a voice has until 11.0. If it starts at 10.3, the first wait ends
            // there and the second lasts until it falls silent; if it never starts, the first ends
            // just after 11.0 and the second passes at once.
            var deadline = Clock.UnscaledTime + VoiceStartSeconds;
            yield return new WaitUntil(() => sound.IsPlayingVoice() || Clock.UnscaledTime > deadline);
            yield return new WaitWhile(() => sound.IsPlayingVoice());
        }
    }

    public virtual void OnClicked(string voiceFileName)
    {
        AdvEngine.StoryDebug("*-*" + voiceFileName);
        if (!string.IsNullOrEmpty(voiceFileName))
            SoundManager.GetInstance()?.PlayVoice(data.FindCharacerLabel(voiceFileName) ?? "", voiceFileName);
        Engine.BacklogManager.SetPlayTextVoiceDirty();
    }

    public void SetCharIcon(bool isShowIcon, Sprite? sprite)
    {
        _messageIconGo?.SetActive(isShowIcon);
        characterImage?.Sprite = sprite;
        characterImage?.Transform.Parent?.SceneObject.SetActive(isShowIcon);
    }

    /// <summary>
    /// The growth is in the text's own units, so the item gets it multiplied by the ratio of the
    /// world scales. A text of height 100 that prefers 140, at half the item's scale, grows by 40
    /// and the item by 20. A shorter text gives a negative growth and shrinks both. An item scale
    /// of 0 would divide by zero, so the ratio is then 1.
    /// </summary>
    private void GrowWithText()
    {
        var growth = text.PreferredHeight - text.RectTransform.Size.Y;
        var scale = Transform.WorldScale.Y == 0 ? 1 : text.Transform.WorldScale.Y / Transform.WorldScale.Y;
        text.RectTransform.Size += new Vector2(0, growth);
        RectTransform.Size += new Vector2(0, growth * scale);
    }
}
