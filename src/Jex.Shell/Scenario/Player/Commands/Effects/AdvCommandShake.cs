namespace Vorla;

/// <summary>Shakes its target, by 30 pixels each way unless the row gives an amplitude.</summary>
public sealed class AdvCommandShake(StringGridRow row) : AdvCommandTween(row)
{
    private const string DefaultAmplitudes = " x=30 y=30";

    protected override void InitTweenData()
    {
        string arguments = ParseCellOptional(AdvColumnName.Arg3, DefaultAmplitudes);
        var names = arguments.Split([' ', '='], StringSplitOptions.RemoveEmptyEntries).Where((_, index) => index % 2 == 0);
        if (!names.Any(name => name is iTweenData.X or iTweenData.Y))
            arguments += DefaultAmplitudes;
        tweenData = ParseTween(nameof(iTweenType.ShakePosition), arguments);
    }
}
