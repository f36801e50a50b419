namespace Vorla;

/// <summary>Keeps the Localize sheets, unparsed, for the game logic.</summary>
public class AdvLocalizeSetting : AdvSettingBase
{
    public override void OnParseGrid(StringGrid grid)
    {
    }
}
