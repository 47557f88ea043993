using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.InputMapping;
using Tarnveld;

namespace Cindervale.Game.Tests.Character;

/// <summary>
/// A 1920x1080 headless world (canvas scale 1, one physics step per frame) with a floor, the player on it and a camera
/// rig, wired by <see cref="PlayerControlsBuilder"/>, under the portal set-up of a <see cref="Device"/>. The local
/// portal's SDK is ready by the time the constructor returns.
/// </summary>
public sealed class CharacterScene : IDisposable
{
    public CharacterScene(Device device, bool actionMap = true, double frameSeconds = DeviceHost.Step)
    {
        Host = DeviceHost.WithScene(device, frameSeconds: frameSeconds, build: builder =>
        {
            var floor = builder.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);
            Player = builder.CreateObject("Player");
            Player.AddComponent<Cindervale.Platform.Movement.Mover>();
            Walker = Player.AddComponent<AdvancedWalkerController>();
            Walker.OnJump += _ => Jumps++;
            Rig = builder.CreateObject("CameraRig");
            Camera = Rig.AddComponent<Tarnveld.CameraController>();
            Controls = PlayerControlsBuilder.Build(builder, Player, Rig);
            if (!actionMap)
            {
                // Without the action map nothing registers, so a test can set the touch route's values itself.
                builder.World.FindFirst<InputMappingManager>()!.Enabled = false;
            }
        });
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public GameObject Player { get; private set; } = null!;

    public AdvancedWalkerController Walker { get; private set; } = null!;

    public GameObject Rig { get; private set; } = null!;

    public Tarnveld.CameraController Camera { get; private set; } = null!;

    public PlayerControls Controls { get; private set; } = null!;

    public TouchControls_ManipulateCharacter Touch => Controls.TouchControls;

    public int Jumps { get; private set; }

    public void Frames(int count) => Host.RunFrames(count);

    /// <summary>Horizontal speed of the walker's input part in the last physics step (m/s).</summary>
    public float WalkSpeed
    {
        get
        {
            var velocity = Walker.GetMovementVelocity();
            return new Vector2(velocity.X, velocity.Z).Length();
        }
    }

    /// <summary>The camera's yaw change over <paramref name="frames"/> frames (degrees).</summary>
    public float YawChange(int frames)
    {
        var before = Camera.currentYAngle;
        Frames(frames);
        return Camera.currentYAngle - before;
    }

    public void Dispose() => Host.Dispose();
}
