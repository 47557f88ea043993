using System.Numerics;
using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.Movement;

namespace Tarnveld.Code.NonAssemblyScripts;

/// <summary>
/// The wind of a fast fall: its volume grows from 0 at <see cref="MinSpeed"/> to <see cref="MaxVolume"/> at
/// <see cref="MaxSpeed"/> (vertical speed, m/s), and the fall particles show from <see cref="MinSpeed"/> on.
/// Movement along the character's forward axis never counts.
/// </summary>
public sealed class CharacterFall : Component
{
    private Controller? _controller;
    private Transform? _thisTransform;
    private float _maxSpeed = 100f;
    private float _minSpeed = 20f;
    private AudioSource? _sound;
    private float _maxVolume = 0.5f;
    private ParticleSystem? _fallParticles;

    /// <summary>Set in the scene (m/s): from here on the wind is at full volume.</summary>
    public float MaxSpeed
    {
        get => _maxSpeed;
        set => _maxSpeed = value;
    }

    /// <summary>Set in the scene (m/s): below this there is no wind and no particles.</summary>
    public float MinSpeed
    {
        get => _minSpeed;
        set => _minSpeed = value;
    }

    /// <summary>Set in the scene: the looping wind.</summary>
    public AudioSource? Sound
    {
        get => _sound;
        set => _sound = value;
    }

    public float MaxVolume
    {
        get => _maxVolume;
        set => _maxVolume = value;
    }

    /// <summary>Set in the scene: its object shows while the fall is fast.</summary>
    public ParticleSystem? FallParticles
    {
        get => _fallParticles;
        set => _fallParticles = value;
    }

    protected override void Start()
    {
        _controller = GetComponent<Controller>() ?? throw new InvalidOperationException($"CharacterFall on '{Name}' needs a movement controller on its object: put it on the player's body.");
        _thisTransform = Transform;
    }

    protected override void Update()
    {
        var forward = Vector3.Normalize(_thisTransform!.Forward);
        var velocity = _controller!.GetVelocity();
        velocity -= forward * Vector3.Dot(velocity, forward);
        Apply(MathF.Abs(velocity.Y));
    }

    private void Apply(float speed)
    {
        var particles = SceneValue.Require(_fallParticles, this, nameof(FallParticles));
        var sound = SceneValue.Require(_sound, this, nameof(Sound));
        if (speed < _minSpeed)
        {
            sound.Volume = 0f;
            particles.GameObject.SetActive(false);
            return;
        }
        particles.GameObject.SetActive(true);
        var range = _maxSpeed - _minSpeed;
        var t = speed > _maxSpeed ? 1f : range == 0f ? 0f : Math.Clamp((speed - _minSpeed) / range, 0f, 1f);
        sound.Volume = _maxVolume * t;
    }
}
