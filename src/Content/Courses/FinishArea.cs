/*
 * Build assembles the finish under one root that carries the centre and heading, so the parts
 * below it are laid out in local coordinates and turn with the course. One FinishTrigger, limited
 * to the player's layer, serves two listeners: its enter event plays the fanfare here, and the
 * returned GameFinish holds it together with the progress reseter, the launcher and the ball
 * template. The sign is separate, living on the labels canvas and tied to the arch only through
 * its anchor.
 */
using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Content.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>The gold finish: an arch with its sign, the finish zone for the player's layer, and party balls on every jump inside it.</summary>
public static class FinishArea
{
    public const int MaxBalls = 12;

    public const string SignKey = "finish";

    /// <param name="labels">The canvas that carries the course's floating signs.</param>
    public static GameFinish Build(SceneBuilder builder, Transform parent, GameObject labels, Vector3 centre, float heading, ReseterCheckpointProgress reseter)
    {
        var root = builder.CreateObject("Finish", parent);
        root.Transform.Position = centre;
        root.Transform.LocalEulerAngles = new Vector3(0f, heading, 0f);
        // The step of 2 skips 0, giving one post at x = -3 and one at x = 3.
        for (var side = -1; side <= 1; side += 2)
        {
            var post = Blocks.Decoration(builder, root.Transform, "Arch post", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(0.5f, 5f, 0.5f), Palette.Gold, Palette.GoldGlow);
            // Set after creation so that the post sits relative to the turned root; half its
            // height of 5 puts its foot at the root's level.
            post.Transform.LocalPosition = new Vector3(side * 3f, 2.5f, 0f);
        }
        var beam = Blocks.Decoration(builder, root.Transform, "Arch beam", PrimitiveMesh.Cube, Vector3.Zero, new Vector3(6.5f, 0.5f, 0.5f), Palette.Gold, Palette.GoldGlow);
        // At 0.5 thick the beam spans 4.95 to 5.45, overlapping the post tops at 5, and its 6.5
        // width reaches their outer faces.
        beam.Transform.LocalPosition = new Vector3(0f, 5.2f, 0f);
        var sign = UiBuilder.LocalizedText(builder, labels, "Finish label", SignKey, UiBuilder.BottomLeft, Vector2.Zero, new Vector2(320f, 80f), 56f, color: Palette.Gold);
        var floating = sign.GameObject.AddComponent<FloatingLabel>();
        floating.Anchor = beam.Transform;
        // Hung just under the beam, inside the arch, so it shows as soon as the arch does.
        floating.Offset = new Vector3(0f, -0.9f, 0f);
        floating.AddBackdrop(builder, new Vector2(280f, 76f));

        var zone = builder.CreateObject("Finish zone", root.Transform);
        // Half the zone's height of 3, so it starts at ground level; its depth of 6 reaches 3
        // metres before and behind the arch.
        zone.Transform.LocalPosition = new Vector3(0f, 1.5f, 0f);
        Blocks.Trigger(zone, new Vector3(6f, 3f, 6f));
        var trigger = zone.AddComponent<FinishTrigger>();
        trigger.TriggerLayerMask = Blocks.PlayerMask;

        var launcher = builder.CreateObject("Ball launcher", root.Transform);
        // Just clear of the beam's top at 5.45.
        launcher.Transform.LocalPosition = new Vector3(0f, 5.5f, 0f);
        var feedback = launcher.AddComponent<FeedbackPlayer>();
        feedback.Feedbacks.Add(new ScalePunchFeedback { Target = beam.Transform, Amount = new Vector3(0.15f) });
        feedback.Feedbacks.Add(SceneSound.Effect(launcher, SoundBank.Pop));
        var fanfare = SceneSound.Effect(zone, SoundBank.Finish);
        trigger.OnFinishEnter += () => fanfare.Play();

        var finish = zone.AddComponent<GameFinish>();
        finish.FinishTrigger = trigger;
        finish.ReseterCheckpointProgress = reseter;
        finish.MaxBalls = MaxBalls;
        finish.PartyBallTransform = launcher.Transform;
        finish.PartyBallFeedback = feedback;
        finish.PartyBall = new Template("Party ball", ball =>
        {
            ball.Transform.LocalScale = new Vector3(0.6f);
            ball.AddComponent<SphereCollider>().Radius = 0.5f;
            var body = ball.AddComponent<Rigidbody>();
            body.Mass = 0.3f;
            // Sideways speed on each axis runs from -3 to just under 3, for example 0.75 gives
            // 1.5, while the upward speed is a fixed 6.
            body.Velocity = new Vector3((Random.Shared.NextSingle() - 0.5f) * 6f, 6f, (Random.Shared.NextSingle() - 0.5f) * 6f);
            Blocks.Paint(ball, PrimitiveMesh.Sphere, Palette.Gold);
            ball.AddComponent<PartyBall>();
        });
        return finish;
    }
}
