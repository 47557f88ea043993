namespace Tarnveld;

/// <summary>Answers one question over a list of conditions.</summary>
public abstract class ConditionHandler
{
    protected ConditionHandler(params ICondition[] conditions) => Conditions = new List<ICondition>(conditions);

    protected List<ICondition> Conditions { get; }

    public abstract bool IsTruthReturned();
}
