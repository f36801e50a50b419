/*
 * Applies a status to whatever parts the button has: the animator and state group directly, then
 * the sprites, colours and texts that VariableList holds under names ending in the status. The
 * Status setter does this through ChangeStatus even when the value is unchanged. Missing parts and
 * keys are skipped, so what an earlier status set there remains.
 */
namespace Jex;

public partial class CommonButton
{
    /// <summary>The animator trigger of each status.</summary>
    public static readonly Dictionary<UIStatus, int> StatusHash =
        Enum.GetValues<UIStatus>().ToDictionary(status => status, status => StateAnimator.Hash(status.ToString()));

    /// <summary>Gives the sprites, colours and texts of each status, and the further objects that follow the button.</summary>
    public VariableList? VariableList;

    public Image? BgImg;
    public Label? Tmp;
    public Image? TxtImg;
    public StateAnimator? Animator;
    public UIStateGroup? UIStateGroup;

    private UIStatus _status;

    /// <summary>The look only; whether the button can be used is set apart from it.</summary>
    public UIStatus Status
    {
        get => _status;
        set
        {
            _status = value;
            ChangeStatus();
        }
    }

    private void ChangeStatus()
    {
        // Only declared members have a hash, so a cast value outside UIStatus throws here.
        if (Animator.Exists())
            Animator.SetTrigger(StatusHash[_status]);
        if (UIStateGroup.Exists())
            UIStateGroup.State = _status;
        if (!VariableList.Exists())
            return;

        // Normal, for example, reads bg_normal, bg_color_normal, tmp_text_normal, tmp_color_normal
        // and txt_img_normal.
        ShowVariables(VariableList, suffix: _status.ToString().ToLowerInvariant());
        foreach (var animator in VariableList.GetArray<StateAnimator>("AnimatorList") ?? [])
            animator.SetTrigger(StatusHash[_status]);
        foreach (var group in VariableList.GetArray<UIStateGroup>("UIStateGroupList") ?? [])
            group.State = _status;
    }

    private void ShowVariables(VariableList variables, string suffix)
    {
        if (BgImg.Exists())
        {
            if (variables.HasKey("bg_" + suffix))
                BgImg.Sprite = variables.GetAsset<Sprite>("bg_" + suffix);
            if (variables.HasKey("bg_color_" + suffix))
                BgImg.Color = variables.GetPrimitive<Color>("bg_color_" + suffix);
        }

        if (Tmp.Exists())
        {
            // Judged by its length and not by HasKey, so an empty text keeps the current one.
            if (variables.GetPrimitive<string>("tmp_text_" + suffix) is { Length: > 0 } text)
                Tmp.Text = text;
            if (variables.HasKey("tmp_color_" + suffix))
                Tmp.Color = variables.GetPrimitive<Color>("tmp_color_" + suffix);
            Tmp.MarkMeshDirty();
        }

        if (TxtImg.Exists() && variables.HasKey("txt_img_" + suffix))
        {
            TxtImg.Sprite = variables.GetAsset<Sprite>("txt_img_" + suffix);
            // Without this, the new sprite would be drawn at the size left by the previous one.
            TxtImg.SetNativeSize();
        }
    }
}
