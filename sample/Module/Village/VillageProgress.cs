namespace Jex.Hotfix;

/// <summary>What the player has done in the village during this run, and what that unlocks.</summary>
internal sealed class VillageProgress : Singleton<VillageProgress>
{
    public const int Lodge = 1;

    private readonly HashSet<string> heard = [];
    private readonly Dictionary<int, int> facilityLevels = [];

    /// <summary>Grows with every change.</summary>
    public int Revision { get; private set; }

    public bool HasHeard(string sheet) => heard.Contains(sheet);

    public void NoteHeard(string sheet)
    {
        heard.Add(sheet);
        Revision++;
    }

    public void BuildUp(int facility)
    {
        facilityLevels[facility] = facilityLevels.GetValueOrDefault(facility) + 1;
        Revision++;
    }

    public bool Allows(ConditionObject locked) => locked.ConditionType == (int)ConditionObject.CoditionType.Or
        ? locked.Conditions.Any(Holds)
        : locked.Conditions.All(Holds);

    private static bool Compare(int level, ConditionOperator how, int wanted) => how switch
    {
        ConditionOperator.Equals => level == wanted,
        ConditionOperator.NotEquals => level != wanted,
        ConditionOperator.Less => level < wanted,
        _ => level > wanted,
    };

    /// <summary>In this game, a condition's text is the name of a talk that must have been heard.</summary>
    private bool Holds(BaseCondition condition) => condition switch
    {
        DefaultCondition text => HasHeard(text.Condition),
        StarvaleCondition facility => Compare(
            facilityLevels.GetValueOrDefault(facility.FacilityID),
            (ConditionOperator)facility.ConditionOperator,
            facility.FacilityLv),
        _ => false,
    };
}
