namespace Tarnveld;

/// <summary>A play mode's saver and loader over one store; covariant so the chooser can hold every mode's factory alike.</summary>
public interface ISaveFactory<out T, out U>
    where T : ISaver
    where U : ILoader
{
    T Saver { get; }

    U Loader { get; }

    /// <summary>Puts the store back to -1.</summary>
    void Reset();
}
