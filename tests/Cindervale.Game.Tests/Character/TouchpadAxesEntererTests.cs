/*
 * Checks how touchpad and joystick vectors end up in the static RewiredAxes values. Each test adds
 * an enterer to a headless world, passes it a vector and reads the axes back. Touchpad input is
 * multiplied by the sensitivity saved through the JSON saver, while joystick input is stored as it
 * comes.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Sensitivity;

namespace Cindervale.Game.Tests.Character;

public sealed class TouchpadAxesEntererTests
{
    [Theory]
    [InlineData(0.5f, 0.5f, -0.5f)]
    [InlineData(null, 0.2f, -0.2f)]
    public void EnterTouchpad_ScalesByTheStoredSensitivity_AndInvertsVertical(float? stored, float rotationX, float rotationY)
    {
        using var host = new HeadlessHost();
        // In the null case nothing is saved, so the expected 0.2 is the sensitivity used when no
        // value is stored.
        if (stored is { } sensitivity)
        {
            new JsonSaverData<SensitivityData>().Save(new SensitivityData(sensitivity));
        }
        var enterer = host.World.CreateObject("Axes").AddComponent<TouchpadAxesEnterer>();

        enterer.EnterTouchpad(new Vector2(1f, 1f));

        Assert.Equal(rotationX, RewiredAxes.RotationX, 5);
        Assert.Equal(rotationY, RewiredAxes.RotationY, 5);
    }

    [Fact]
    public void EnterTouchpad_ReadsTheFileOnEveryCall()
    {
        using var host = new HeadlessHost();
        var enterer = host.World.CreateObject("Axes").AddComponent<TouchpadAxesEnterer>();
        enterer.EnterTouchpad(Vector2.UnitX);

        // Saved only after the first call, so a sensitivity remembered from that call would give
        // 0.2 here, not 0.7.
        new JsonSaverData<SensitivityData>().Save(new SensitivityData(0.7f));
        enterer.EnterTouchpad(Vector2.UnitX);

        Assert.Equal(0.7f, RewiredAxes.RotationX, 5);
    }

    [Fact]
    public void EnterJoystick_StoresTheValueUnscaled_ForThisWorldOnly()
    {
        using var host = new HeadlessHost();
        var enterer = host.World.CreateObject("Axes").AddComponent<TouchpadAxesEnterer>();
        enterer.EnterJoystick(new Vector2(0.25f, -1f));
        Assert.Equal(0.25f, RewiredAxes.MoveX);
        Assert.Equal(-1f, RewiredAxes.MoveY);

        // The first host is still alive here, so the zero comes from creating another world and
        // not from disposing the old one.
        using var other = new HeadlessHost();
        Assert.Equal(0f, RewiredAxes.MoveX);
    }
}
