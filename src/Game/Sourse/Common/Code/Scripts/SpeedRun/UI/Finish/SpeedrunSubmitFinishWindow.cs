namespace Tarnveld.UI.Finish;

/// <summary>A window shown around the speedrun's finish; a scene connects its turn on and off.</summary>
public class SpeedrunSubmitFinishWindow : LeanWindowHolder
{
}
