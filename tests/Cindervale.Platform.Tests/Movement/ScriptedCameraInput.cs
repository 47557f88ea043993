/*
 * Feeds a camera controller from two public fields, which the overrides read afresh on each call,
 * so a value holds until the test changes it.
 */
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>Camera input set by the test.</summary>
public sealed class ScriptedCameraInput : CameraInput
{
    public float Horizontal;

    public float Vertical;

    public override float GetHorizontalCameraInput() => Horizontal;

    public override float GetVerticalCameraInput() => Vertical;
}
