using Tarnveld.Common;

namespace Tarnveld;

/// <summary>
/// A quiet zone: the background music pauses while the player is inside and goes on from where it paused when the
/// player leaves (it starts from the beginning if it was not playing at all). Raises none of the zone's own events.
/// </summary>
public sealed class DisableMusicOnTrigger : TriggerArea
{
    private MusicAudioSource? _musicAudioSource;

    /// <summary>Set in the scene, or found on creation: the music to pause.</summary>
    public MusicAudioSource? MusicAudioSource
    {
        get => _musicAudioSource;
        set => _musicAudioSource = value;
    }

    public override void Enter() => Music?.Pause();

    public override void Exit()
    {
        var music = Music;
        if (music is null || music.IsPlaying)
        {
            return;
        }
        music.UnPause();
        if (!music.IsPlaying)
        {
            music.Play();
        }
    }

    /// <summary>Fills an empty music reference with the scene's first <see cref="Tarnveld.MusicAudioSource"/>.</summary>
    public void AssignMusicAudioSource() => Utility.FindComponent(ref _musicAudioSource);

    protected override void Awake()
    {
        base.Awake();
        AssignMusicAudioSource();
    }

    private Cindervale.Engine.Audio.AudioSource? Music => IsAlive(_musicAudioSource) && IsAlive(_musicAudioSource.AudioSource) ? _musicAudioSource.AudioSource : null;
}
