namespace Tarnveld;

/// <summary>True while none of its conditions is, asking them in order and stopping at the first true one; true for none.</summary>
public class NoConditionTrulyHandler : ConditionHandler
{
    public NoConditionTrulyHandler(params ICondition[] conditions)
        : base(conditions)
    {
    }

    public override bool IsTruthReturned() => !Conditions.Exists(static condition => condition.IsConditionTruly());
}
