/*
 * Only holds authored data: the conditions, and their combination as a number.
 */
namespace Jex;

/// <summary>Attaches unlock conditions to its object.</summary>
public class ConditionObject : Component
{
    public bool debug;

    [Authored] private List<BaseCondition> conditions = [];
    [Authored] private CoditionType coditionType = CoditionType.And;

    public enum CoditionType { And = 0, Or = 1 }

    /// <summary>
    /// The list itself, so a caller's changes show here.
    /// </summary>
    public List<BaseCondition> Conditions => conditions;

    public int ConditionType => (int)coditionType;
}
