/*
 * A yes-or-no question; handlers may stop before asking later ones.
 */
namespace Tarnveld;

public interface ICondition
{
    bool IsConditionTruly();
}
