using System.Numerics;
using Cindervale.Content.Audio;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Tarnveld;
using Tarnveld.Code.NonAssemblyScripts;

namespace Cindervale.Content.Player;

/// <summary>The player's feedback: footsteps, jump and landing sounds, and the wind and streaks of a fast fall.</summary>
public static class CharacterFeedback
{
    /// <summary>Metres run between two steps: about three steps a second at the walker's speed.</summary>
    public const float StrideMetres = 2.2f;

    /// <summary>
    /// Downward speed (m/s) from which a landing thumps: every jump lands faster (10.6 m/s from a tap), while the
    /// 1.1 m settle from a spawn point (7.8 m/s) and steps down stairs stay quiet.
    /// </summary>
    public const float LandSpeed = 9f;

    public const float FootstepVolume = 0.35f;

    public const float JumpVolume = 0.4f;

    public const float LandVolume = 0.55f;

    /// <summary>Adds the feedback to the player's body, which must already carry its mover and walker.</summary>
    public static void Build(SceneBuilder builder, GameObject body)
    {
        var audio = body.AddComponent<AudioControl>();
        audio.footstepDistance = StrideMetres;
        audio.landVelocityThreshold = LandSpeed;
        audio.FootstepFeedbacks.Add(Sound(body, SoundBank.Footstep, FootstepVolume));
        audio.JumpFeedbacks.Add(Sound(body, SoundBank.Jump, JumpVolume));
        audio.LandFeedbacks.Add(Sound(body, SoundBank.Land, LandVolume));

        var fall = body.AddComponent<CharacterFall>();
        var wind = builder.CreateObject("Fall wind", body.Transform);
        fall.Sound = SceneSound.Loop(wind, SoundBank.Wind, 0f, SoundManagerTracks.Sfx);
        fall.FallParticles = Streaks(builder, body);
    }

    private static FeedbackPlayer Sound(GameObject body, AudioClip clip, float volume)
    {
        var player = body.AddComponent<FeedbackPlayer>();
        player.Feedbacks.Add(SceneSound.Effect(body, clip, volume));
        return player;
    }

    // Left behind in the air as the body falls, so the trail grows longer the faster it falls.
    private static ParticleSystem Streaks(SceneBuilder builder, GameObject body)
    {
        var streaks = builder.CreateObject("Fall streaks", body.Transform);
        streaks.Transform.LocalPosition = new Vector3(0f, 1.2f, 0f);
        var particles = streaks.AddComponent<ParticleSystem>();
        particles.Capacity = 64;
        particles.Rate = 90f;
        particles.Lifetime = 0.5f;
        particles.Speed = 2f;
        particles.Size = 0.14f;
        particles.Color = new Color(1f, 1f, 1f, 0.75f);
        particles.Play();
        streaks.SetActive(false);
        return particles;
    }
}
