namespace Tarnveld;

/// <summary>A confirmation window of the speedrun toggle; its object carries the toggled window.</summary>
public class SpeedrunSubmitStartWindow : LeanWindowHolder
{
    public override void TurnOn()
    {
        base.TurnOn();
        Log.Info("DDDqda");
    }
}
