namespace Jex;

public enum ConditionOperator { Equals = 0, NotEquals = 1, Less = 2, Greater = 3 }

/// <summary>An unlock condition of a scene object, which the game logic evaluates.</summary>
[AuthoredData]
public abstract class BaseCondition;

/// <summary>A condition written as text.</summary>
public sealed class DefaultCondition : BaseCondition
{
    public string Condition = "";
}

/// <summary>A condition on the level of a facility.</summary>
public sealed class StarvaleCondition : BaseCondition
{
    public int FacilityID;
    public int FacilityLv;

    [Authored] private ConditionOperator conditionOperator = Jex.ConditionOperator.Equals;

    public int ConditionOperator => (int)conditionOperator;
}
