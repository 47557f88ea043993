/*
 * Answers true unconditionally, so without a checkbox entry clicks take the window path.
 */
namespace Tarnveld;

public class ReturnerTruth : ICondition
{
    public bool IsConditionTruly() => true;
}
