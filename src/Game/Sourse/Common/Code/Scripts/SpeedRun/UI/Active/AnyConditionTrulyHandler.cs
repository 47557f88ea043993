namespace Tarnveld;

/// <summary>True when at least one condition is, asking them in order and stopping at the first true one; false for none.</summary>
public class AnyConditionTrulyHandler : ConditionHandler
{
    public AnyConditionTrulyHandler(params ICondition[] conditions)
        : base(conditions)
    {
    }

    public override bool IsTruthReturned()
    {
        foreach (var condition in Conditions)
        {
            if (condition.IsConditionTruly())
            {
                return true;
            }
        }
        return false;
    }
}
