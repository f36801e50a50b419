using System.Text.RegularExpressions;

namespace Vorla;

/// <summary>Fits a 2D model's template to the stage: its order, its opacity, its expressions and its mouth.</summary>
[Requires(typeof(Puppet))]
public partial class AdvGraphicObjectLive2D : Component, IAdvGraphicObjectCustom
{
    private const string ExpressionExtension = ".exp3";

    [Authored] private AdvEngine? engine;

    private AdvGraphicObjectCustom? advObj;

    public AdvEngine? Engine => engine ??= SceneSet.FindAll<AdvEngine>(includeInactive: true).FirstOrDefault();

    /// <summary>The drawn part above the model, whose commands are listened to from the moment it is found.</summary>
    public AdvGraphicObjectCustom? AdvObj
    {
        get
        {
            if (advObj is null)
            {
                advObj = GetComponentInParent<AdvGraphicObjectCustom>();
                advObj?.CommandTargeted += SetExpression;
            }
            return advObj;
        }
    }

    public Puppet RenderController => field ??= GetOrAddComponent<Puppet>();

    public PuppetExpressions? ExpressionController => field ??= GetComponent<PuppetExpressions>();

    public Live2DLipSynch? LipSynch => field ??= GetComponent<Live2DLipSynch>();

    [GeneratedRegex(@"(exp:)(([\w]*))(,|})")]
    private static partial Regex ExpressionPattern { get; }

    public void ChangeResourceOnDrawSub(AdvGraphicInfo graphic)
    {
        if (AdvObj is { } part)
            RenderController.SortingOrder = part.Layer.SettingData.Order;
        LipSynch?.Cancel();
        LipSynch?.Play();
    }

    public void OnEffectColorsChange(AdvEffectColor color) => RenderController.Opacity = color.MulColor.A;

    /// <summary>Takes "{exp:name}" from Arg2; a name that the model lacks changes nothing.</summary>
    public void SetExpression(AdvCommand command)
    {
        var cell = command.ParseCellOptional(AdvColumnName.Arg2, "");
        if (!cell.StartsWith('{') || ExpressionPattern.Match(cell) is not { Success: true } match)
            return;
        if (ExpressionController?.Names.IndexOf(match.Groups[2].Value + ExpressionExtension) is >= 0 and var index)
            ExpressionController.CurrentIndex = index;
    }

    protected override void OnStart()
    {
        if (Engine is { } story && AdvObj is { } part)
            LipSynch?.SpeakFor(part.ParentObject.Name, story);
    }

    protected override void OnDestroy() => advObj?.CommandTargeted -= SetExpression;
}
