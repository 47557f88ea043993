using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Effects;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>
/// One checkpoint as the scene holds it: the numbered checkpoint with its zone, spawn point and label,
/// a cyan pad that turns green and pulses when reached, and the reseter that disarms a passed zone.
/// </summary>
public static class CheckpointPad
{
    /// <summary>The pad's diameter; the zone covers the whole pad, so standing on its rim reaches the checkpoint.</summary>
    public const float PadSize = 3f;

    public const float ZoneSize = PadSize;

    /// <summary>The beacon stands beside the pad, off the walking line, so it never hides the character from the camera.</summary>
    public const float BeaconSide = 2f;

    /// <summary>How far behind the pad's centre the player comes back: clear of the zone by the body's radius.</summary>
    public const float SpawnBehind = 2f;

    /// <summary>Length of the landing a checkpoint stands on, with room for the spawn point behind the zone.</summary>
    public const float LandingLength = 5f;

    public static Checkpoint Build(SceneBuilder builder, Transform parent, GameObject labels, int position, Vector3 centre, float heading)
    {
        var root = builder.CreateObject($"Checkpoint {position + 1}", parent);
        root.Transform.Position = centre;
        root.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        var checkpoint = root.AddComponent<Checkpoint>();
        var displayer = root.AddComponent<CheckpointDisplayer>();
        root.AddComponent<ReseterCheckpoint>();

        var pad = builder.CreateObject("Pad", root.Transform);
        pad.Transform.LocalPosition = new Vector3(0f, 0.05f, 0f);
        pad.Transform.LocalScale = new Vector3(PadSize, 0.1f, PadSize);
        var padRenderer = Blocks.Paint(pad, PrimitiveMesh.Cylinder, Palette.Checkpoint);
        padRenderer.Material.Emission = Palette.CheckpointGlow;

        var beacon = builder.CreateObject("Beacon", root.Transform);
        beacon.Transform.LocalPosition = new Vector3(BeaconSide, 1.6f, 0f);
        beacon.Transform.LocalScale = new Vector3(0.18f, 3.2f, 0.18f);
        var beaconRenderer = Blocks.Paint(beacon, PrimitiveMesh.Cylinder, Palette.Checkpoint);
        beaconRenderer.Material.Emission = Palette.CheckpointGlow;

        var zoneObject = builder.CreateObject("Zone", root.Transform);
        zoneObject.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        Blocks.Trigger(zoneObject, new Vector3(ZoneSize, 2.6f, ZoneSize));
        var zone = zoneObject.AddComponent<CheckpointTrigger>();

        var spawn = builder.CreateObject("Spawn", root.Transform);
        // Behind the zone, so coming back here does not touch the checkpoint again.
        spawn.Transform.LocalPosition = new Vector3(0f, 1.1f, -SpawnBehind);
        spawn.AddComponent<SpawnPoint>();

        var number = UiBuilder.Text(builder, labels, $"Checkpoint label {position + 1}", "", UiBuilder.BottomLeft, Vector2.Zero, new Vector2(120f, 90f), 64f);
        var floating = number.GameObject.AddComponent<FloatingLabel>();
        floating.Anchor = beacon.Transform;
        floating.Offset = new Vector3(0f, 2.2f, 0f);
        floating.AddBackdrop(builder, new Vector2(96f, 84f));
        displayer.CheckpointText = number;

        var pulse = root.AddComponent<FeedbackPlayer>();
        pulse.Feedbacks.Add(new ScalePunchFeedback { Target = pad.Transform, Amount = new Vector3(0.35f) });
        pulse.Feedbacks.Add(SceneSound.Effect(root, SoundBank.Checkpoint));
        var feedback = root.AddComponent<CheckpointFeedback>();
        feedback.CheckpointTrigger = zone;
        feedback.FeedbackTrigger = pulse;

        var colour = root.AddComponent<CheckpointColour>();
        colour.Pad = padRenderer;
        colour.Beacon = beaconRenderer;
        colour.Number = number;
        return checkpoint;
    }
}
