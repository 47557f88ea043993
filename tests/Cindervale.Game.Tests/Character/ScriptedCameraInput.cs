using Cindervale.Platform.Movement;

namespace Cindervale.Game.Tests.Character;

/// <summary>A camera input whose values the test sets; counts how often the controller reads it.</summary>
public sealed class ScriptedCameraInput : CameraInput
{
    public float Horizontal;
    public float Vertical;
    public int Reads;

    public override float GetHorizontalCameraInput()
    {
        Reads++;
        return Horizontal;
    }

    public override float GetVerticalCameraInput() => Vertical;
}
