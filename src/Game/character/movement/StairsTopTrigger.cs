namespace Tarnveld;

/// <summary>A stair's top trigger: only takes a climbing character off the stair, to the exit zone.</summary>
public sealed class StairsTopTrigger : StairsTrigger
{
    protected override void OnPlayerEnter(StairsWalkerController stairsController)
    {
        if (stairsController.IsPlayerOnStair)
        {
            base.OnPlayerEnter(stairsController);
        }
    }
}
