using Cindervale.Engine.Audio;

namespace Cindervale.Content.Audio;

/// <summary>
/// The game's sounds, synthesised once on first use: short enveloped tones for checkpoints, deaths,
/// respawns, party balls and the finish, the character's steps, jumps and landings, a looping fall wind,
/// and a soft looping pad for the courses.
/// </summary>
public static class SoundBank
{
    private static readonly Lazy<AudioClip> s_checkpoint = new(() => Notes("Checkpoint", 0.11f, 0.35f, 660f, 880f, 1320f));
    private static readonly Lazy<AudioClip> s_finish = new(() => Notes("Finish", 0.16f, 0.35f, 523f, 659f, 784f, 1047f));
    private static readonly Lazy<AudioClip> s_death = new(() => Sweep("Death", 0.55f, 320f, 70f, 0.4f, buzz: true));
    private static readonly Lazy<AudioClip> s_respawn = new(() => Sweep("Respawn", 0.35f, 300f, 900f, 0.3f, buzz: false));
    private static readonly Lazy<AudioClip> s_pop = new(() => Sweep("Pop", 0.12f, 900f, 400f, 0.35f, buzz: false));
    private static readonly Lazy<AudioClip> s_zone = new(() => Notes("Zone", 0.09f, 0.3f, 784f, 1175f));
    private static readonly Lazy<AudioClip> s_ambience = new(BuildAmbience);
    private static readonly Lazy<AudioClip> s_footstep = new(() => Thud("Footstep", 0.07f, 0.35f, 180f, 0.25f));
    private static readonly Lazy<AudioClip> s_jump = new(() => Sweep("Jump", 0.14f, 260f, 620f, 0.22f, buzz: false));
    private static readonly Lazy<AudioClip> s_land = new(() => Thud("Land", 0.2f, 0.5f, 110f, 0.6f));
    private static readonly Lazy<AudioClip> s_wind = new(BuildWind);

    public static AudioClip Checkpoint => s_checkpoint.Value;

    public static AudioClip Finish => s_finish.Value;

    public static AudioClip Death => s_death.Value;

    public static AudioClip Respawn => s_respawn.Value;

    public static AudioClip Pop => s_pop.Value;

    public static AudioClip Zone => s_zone.Value;

    /// <summary>A soft scuff of a shoe on stone.</summary>
    public static AudioClip Footstep => s_footstep.Value;

    public static AudioClip Jump => s_jump.Value;

    /// <summary>A heavier thump for landing from a fall.</summary>
    public static AudioClip Land => s_land.Value;

    /// <summary>Three seconds of rushing air that loop without a seam; silent until a fall turns it up.</summary>
    public static AudioClip Wind => s_wind.Value;

    /// <summary>An eight-second pad that loops without a seam.</summary>
    public static AudioClip Ambience => s_ambience.Value;

    /// <summary>Synthesises every clip now (safe on any thread), so the first scene that plays them does not wait for it.</summary>
    public static void Prepare()
    {
        foreach (var clip in (ReadOnlySpan<Lazy<AudioClip>>)[s_ambience, s_checkpoint, s_finish, s_death, s_respawn, s_pop, s_zone, s_footstep, s_jump, s_land, s_wind])
        {
            _ = clip.Value;
        }
    }

    private static AudioClip Notes(string name, float noteSeconds, float volume, params float[] frequencies)
    {
        var noteLength = (int)(noteSeconds * AudioClip.Frequency);
        var tail = (int)(0.25f * AudioClip.Frequency);
        var samples = new float[(noteLength * frequencies.Length) + tail];
        for (var n = 0; n < frequencies.Length; n++)
        {
            var start = n * noteLength;
            var length = noteLength + tail;
            for (var i = 0; i < length && start + i < samples.Length; i++)
            {
                var t = (float)i / AudioClip.Frequency;
                var envelope = MathF.Min(1f, i / 200f) * MathF.Exp(-t * 9f);
                var phase = 2f * MathF.PI * frequencies[n] * t;
                samples[start + i] += volume * envelope * (MathF.Sin(phase) + (0.3f * MathF.Sin(2f * phase)));
            }
        }
        return new AudioClip(name, Clamp(samples));
    }

    private static AudioClip Sweep(string name, float seconds, float from, float to, float volume, bool buzz)
    {
        var samples = new float[(int)(seconds * AudioClip.Frequency)];
        var phase = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var progress = (float)i / samples.Length;
            var frequency = from * MathF.Pow(to / from, progress);
            phase += 2f * MathF.PI * frequency / AudioClip.Frequency;
            var wave = buzz ? MathF.Sign(MathF.Sin(phase)) * 0.5f + (0.5f * MathF.Sin(phase)) : MathF.Sin(phase);
            var envelope = MathF.Min(1f, i / 300f) * (1f - progress);
            samples[i] = volume * envelope * wave;
        }
        return new AudioClip(name, samples);
    }

    private static AudioClip BuildAmbience()
    {
        const float seconds = 8f;
        var samples = new float[(int)(seconds * AudioClip.Frequency)];
        // Two chords, four seconds each; every partial completes whole cycles so the loop has no click.
        float[][] chords = { new[] { 110f, 164.8f, 220f, 277.2f }, new[] { 98f, 146.8f, 196f, 246.9f } };
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / AudioClip.Frequency;
            var chord = chords[(int)(t / 4f) % 2];
            var local = t % 4f;
            var swell = 0.5f - (0.5f * MathF.Cos(2f * MathF.PI * local / 4f));
            var value = 0f;
            foreach (var frequency in chord)
            {
                value += MathF.Sin(2f * MathF.PI * frequency * t);
            }
            samples[i] = 0.05f * swell * value;
        }
        return new AudioClip("Ambience", samples);
    }

    // Low-passed noise over a falling low tone: the more body, the heavier the impact.
    private static AudioClip Thud(string name, float seconds, float volume, float tone, float body)
    {
        var samples = new float[(int)(seconds * AudioClip.Frequency)];
        var noise = new Random(name.Length);
        var filtered = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (float)i / AudioClip.Frequency;
            var progress = (float)i / samples.Length;
            filtered += 0.18f * (((float)noise.NextDouble() * 2f) - 1f - filtered);
            var thump = MathF.Sin(2f * MathF.PI * tone * (1f - (0.4f * progress)) * t);
            var envelope = MathF.Min(1f, i / 60f) * MathF.Exp(-progress * 6f);
            samples[i] = volume * envelope * (((1f - body) * filtered * 3f) + (body * thump));
        }
        return new AudioClip(name, Clamp(samples));
    }

    private static AudioClip BuildWind()
    {
        const float seconds = 3f;
        var length = (int)(seconds * AudioClip.Frequency);
        var fade = AudioClip.Frequency / 2;
        // Noise made half a second longer; its tail is faded into its head, so the loop has no seam.
        var raw = new float[length + fade];
        var noise = new Random(7);
        var low = 0f;
        var lower = 0f;
        for (var i = 0; i < raw.Length; i++)
        {
            low += 0.06f * (((float)noise.NextDouble() * 2f) - 1f - low);
            lower += 0.06f * (low - lower);
            var t = (float)i / AudioClip.Frequency;
            var gust = 0.75f + (0.25f * MathF.Sin(2f * MathF.PI * t / seconds * 2f));
            raw[i] = 2.5f * lower * gust;
        }
        var samples = new float[length];
        Array.Copy(raw, samples, length);
        for (var i = 0; i < fade; i++)
        {
            var mix = (float)i / fade;
            samples[i] = (raw[i] * mix) + (raw[length + i] * (1f - mix));
        }
        return new AudioClip("Wind", Clamp(samples));
    }

    private static float[] Clamp(float[] samples)
    {
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = Math.Clamp(samples[i], -1f, 1f);
        }
        return samples;
    }
}
