using System.Numerics;
using Cindervale.Platform.Movement;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>
/// The grounded grace after walking off an edge and the jump buffer before landing. Each case first runs the
/// same world without a press to find the step the walker leaves or reaches the ground, then presses jump a
/// number of steps after or before it.
/// </summary>
public class JumpForgivenessTests
{
    private const int NoPress = int.MaxValue;

    // A ledge ending at z = 3, walked off at full speed, over a floor far below.
    private static (int LeftAt, int JumpedAt) WalkOffLedge(int pressAt, float graceTime)
    {
        var world = new MovementWorld();
        world.Box("ledge", new Vector3(0f, -0.5f, -7f), new Vector3(10f, 1f, 20f));
        world.Box("pit floor", new Vector3(0f, -30.5f, 0f), new Vector3(60f, 1f, 60f));
        var walker = world.Walker(new Vector3(0f, 0f, 0f));
        walker.Controller.groundedGraceTime = graceTime;
        return Run(world, walker, pressAt, w => w.Input.Vertical = 1f, (was, now) => was == ControllerState.Grounded && now != ControllerState.Grounded);
    }

    // A drop from 3 m onto the floor.
    private static (int LandedAt, int JumpedAt) DropOntoFloor(int pressAt, float bufferTime)
    {
        var world = new MovementWorld();
        world.Floor();
        var walker = world.Walker(new Vector3(0f, 3f, 0f));
        walker.Controller.jumpBufferTime = bufferTime;
        return Run(world, walker, pressAt, _ => { }, (was, now) => was != ControllerState.Grounded && now == ControllerState.Grounded);
    }

    private static (int MarkAt, int JumpedAt) Run(MovementWorld world, Walker walker, int pressAt, Action<Walker> drive, Func<ControllerState, ControllerState, bool> isMark)
    {
        var jumpedAt = -1;
        var step = 0;
        walker.Controller.OnJump += _ => jumpedAt = jumpedAt < 0 ? step : jumpedAt;
        world.Steps(1);
        drive(walker);
        var markAt = -1;
        var previous = walker.Controller.CurrentControllerState;
        for (step = 1; step < 100; step++)
        {
            // Pressed in the frame of this step: the walker sees it from the next physics step.
            walker.Input.Jump = step >= pressAt;
            world.Steps(1);
            var state = walker.Controller.CurrentControllerState;
            if (markAt < 0 && isMark(previous, state))
            {
                markAt = step;
            }
            previous = state;
        }
        return (markAt, jumpedAt);
    }

    [Theory]
    [InlineData(2, 0.1f, true)]
    [InlineData(3, 0.1f, true)]
    [InlineData(10, 0.1f, false)]
    [InlineData(2, 0f, false)]
    public void LateJumpPress_AfterWalkingOffAnEdge_IsAcceptedOnlyInsideTheGrace(int stepsLate, float graceTime, bool jumps)
    {
        var (leftAt, _) = WalkOffLedge(NoPress, graceTime);
        Assert.True(leftAt > 0, "the walker never left the ledge");

        var (_, jumpedAt) = WalkOffLedge(leftAt + stepsLate, graceTime);

        if (jumps)
        {
            Assert.Equal(leftAt + stepsLate + 1, jumpedAt);
        }
        else
        {
            Assert.Equal(-1, jumpedAt);
        }
    }

    [Theory]
    [InlineData(3, 0.1f, true)]
    [InlineData(4, 0.1f, true)]
    [InlineData(15, 0.1f, false)]
    [InlineData(3, 0f, false)]
    public void EarlyJumpPress_BeforeLanding_IsKeptOnlyInsideTheBuffer(int stepsEarly, float bufferTime, bool jumps)
    {
        var (landedAt, _) = DropOntoFloor(NoPress, bufferTime);
        Assert.True(landedAt > stepsEarly, "the walker landed too soon for this case");

        var (_, jumpedAt) = DropOntoFloor(landedAt - stepsEarly, bufferTime);

        if (jumps)
        {
            Assert.Equal(landedAt, jumpedAt);
        }
        else
        {
            Assert.Equal(-1, jumpedAt);
        }
    }

    [Fact]
    public void PressOnTheGround_JumpsAtTheNextPhysicsStep_EvenWithBothWindowsOff()
    {
        var world = new MovementWorld();
        world.Floor();
        var walker = world.Walker(Vector3.Zero);
        walker.Controller.groundedGraceTime = 0f;
        walker.Controller.jumpBufferTime = 0f;
        var jumps = 0;
        walker.Controller.OnJump += _ => jumps++;
        world.Seconds(0.2f);

        walker.Input.Jump = true;
        world.Steps(2);

        Assert.Equal(1, jumps);
        Assert.Equal(ControllerState.Jumping, walker.Controller.CurrentControllerState);
    }
}
