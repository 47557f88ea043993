namespace Cindervale.Engine.Audio;

/// <summary>A sound made by code: mono 32-bit float PCM at <see cref="Frequency"/> samples per second, values -1..1.</summary>
public sealed class AudioClip
{
    public const int Frequency = 44100;

    public const int Channels = 1;

    private readonly float[] _samples;

    public AudioClip(string name, ReadOnlySpan<float> samples)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (samples.IsEmpty)
        {
            throw new ArgumentException($"Audio clip \"{name}\" needs at least one sample.", nameof(samples));
        }

        Name = name;
        _samples = samples.ToArray();
    }

    public string Name { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Seconds.</summary>
    public float Length => (float)_samples.Length / Frequency;

    public override string ToString() => $"Audio clip \"{Name}\" {Length:0.###} s";
}
