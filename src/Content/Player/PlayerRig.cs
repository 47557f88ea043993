using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Cindervale.Platform.Movement;
using Tarnveld;
using CameraController = Tarnveld.CameraController;
using GameWalker = Tarnveld.AdvancedWalkerController;

namespace Cindervale.Content.Player;

/// <summary>
/// The player as every playable scene holds it: the body (mover, the game's walker, stairs controller,
/// gravity turn, checkpoint marker, respawner and death), the third-person camera rig, and the input
/// components and on-screen controls. The left-behind body hides itself after <see cref="AshSeconds"/>, to be shown again at a later death.
/// </summary>
public static class PlayerRig
{
    public const float AshSeconds = 10f;

    /// <summary>Held this long, the respawn key puts the player back at the furthest checkpoint.</summary>
    public const Key RespawnKey = Key.R;

    public const float RespawnHoldSeconds = 1f;

    /// <summary>Steep and high enough that the ground just ahead, and the gaps in it, show over the character.</summary>
    public const float CameraPitch = 27f;

    public const float CameraHeight = 2.1f;

    public const float CameraDistance = 7.5f;

    /// <summary>Room kept around the camera: more than its near plane reaches, less than the body's radius.</summary>
    public const float CameraClearance = 0.3f;

    private const float CameraNear = 0.15f;

    /// <summary>Long enough to see the ember take the character, short enough to keep a course flowing.</summary>
    public const float RespawnDelaySeconds = 3f;

    public static PlayerParts Build(SceneBuilder builder, GetterCheckpointPosition spawnSource, Vector3 spawn)
    {
        var player = builder.CreateObject("Player");
        player.Layer = Blocks.PlayerLayer;
        player.Transform.Position = spawn;
        // The mover would add these when it wakes; made here so the death wiring below can hold the body.
        var rigidbody = player.AddComponent<Rigidbody>();
        player.AddComponent<CapsuleCollider>();
        var mover = player.AddComponent<Mover>();
        mover.colliderHeight = 1.8f;
        mover.colliderThickness = 0.8f;
        var walker = player.AddComponent<GameWalker>();
        var stairs = player.AddComponent<StairsWalkerController>();
        var gravity = player.AddComponent<CharacterChangeGravity>();
        player.AddComponent<CharacterCheckpointTriggerHandler>();

        var model = builder.CreateObject("Model", player.Transform);
        var body = builder.CreateObject("Body", model.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        body.Transform.LocalScale = new Vector3(0.8f, 0.9f, 0.8f);
        Blocks.Paint(body, PrimitiveMesh.Capsule, Palette.Player);
        var visor = builder.CreateObject("Visor", model.Transform);
        visor.Transform.LocalPosition = new Vector3(0f, 1.45f, 0.33f);
        visor.Transform.LocalScale = new Vector3(0.55f, 0.22f, 0.2f);
        Blocks.Paint(visor, PrimitiveMesh.Cube, Palette.PlayerAccent).Material.Emission = new Color(0.3f, 0.1f, 0f);
        model.AddComponent<FaceMovement>().Walker = walker;

        var rig = builder.CreateObject("Camera rig");
        rig.Transform.Position = spawn;
        rig.Transform.LocalEulerAngles = new Vector3(CameraPitch, 0f, 0f);
        rig.AddComponent<CameraController>();
        var follow = rig.AddComponent<ThirdPersonCameraRig>();
        follow.target = player.Transform;
        follow.targetOffset = new Vector3(0f, CameraHeight, 0f);
        var cameraObject = builder.CreateObject("Main Camera", rig.Transform);
        var camera = cameraObject.AddComponent<Camera>();
        camera.IsMain = true;
        camera.Near = CameraNear;
        follow.cameraTransform = cameraObject.Transform;
        follow.cameraDistance = CameraDistance;
        follow.obstacleMask = new LayerMask(~Blocks.PlayerMask);
        follow.obstacleMargin = CameraClearance;
        follow.sightOffset = new Vector3(0f, 0.9f, 0f);
        // Movement follows the heading the player turned the rig to, not a camera turned aside for a moment by a wall.
        walker.cameraTransform = rig.Transform;

        var respawner = player.AddComponent<PlayerRespawner>();
        respawner.GetterCheckpointPosition = spawnSource;
        respawner.KeyDownButton = RespawnKey;
        respawner.ButtonHoldTime = RespawnHoldSeconds;
        respawner.TimeToRespawn = RespawnDelaySeconds;
        respawner.OnDeadFeedback = Feedback(player, new ScalePunchFeedback { Target = rig.Transform, Amount = new Vector3(0.05f) }, SceneSound.Effect(player, SoundBank.Death));
        respawner.OnRespawnFeedback = Feedback(player, new ScalePunchFeedback { Target = model.Transform, Amount = new Vector3(0.3f) }, SceneSound.Effect(player, SoundBank.Respawn));

        var death = player.AddComponent<PlayerDeath>();
        death.ObjectToDisable = model;
        death.PlayerRoot = player;
        death.ModelRoot = model;
        death.CameraControls = rig;
        death.DummyPrefab = Ash();
        respawner.OnDeath += death.PlayDead;

        // While dead the body rests where it fell; the respawn brings back the model, walker and gravity, and takes
        // the character off any ladder. The stairs controller switches the walker back on every step, so it rests too.
        respawner.OnDeath += () =>
        {
            stairs.Enabled = false;
            walker.Enabled = false;
            rigidbody.Velocity = Vector3.Zero;
            rigidbody.IsKinematic = true;
        };
        respawner.OnRespawn += () =>
        {
            rigidbody.IsKinematic = false;
            rigidbody.Velocity = Vector3.Zero;
            gravity.ChangeGravityDirection();
            stairs.IsPlayerOnStair = false;
            walker.Enabled = true;
            stairs.Enabled = true;
            model.SetActive(true);
        };

        var controls = PlayerControlsBuilder.Build(builder, player, rig);
        CharacterFeedback.Build(builder, player);
        return new PlayerParts(player, rig, respawner, gravity, controls, camera);
    }

    private static FeedbackPlayer Feedback(GameObject owner, params Feedback[] feedbacks)
    {
        var player = owner.AddComponent<FeedbackPlayer>();
        player.Feedbacks.AddRange(feedbacks);
        return player;
    }

    /// <summary>The left-behind body: a grey shape where the player died, gone after a while.</summary>
    private static Template Ash() => new("Ash", root =>
    {
        var model = root.World.CreateObject("Model", root.Transform);
        var body = root.World.CreateObject("Body", model.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        body.Transform.LocalScale = new Vector3(0.8f, 0.6f, 0.8f);
        Blocks.Paint(body, PrimitiveMesh.Capsule, new Color(0.25f, 0.24f, 0.24f));
        var camera = root.World.CreateObject("Camera", root.Transform);
        var dummy = root.AddComponent<Dummy>();
        dummy.ModelRoot = model;
        dummy.CameraControls = camera;
        root.AddComponent<TimedHiding>().Seconds = AshSeconds;
    });
}
