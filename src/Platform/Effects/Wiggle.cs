using System.Numerics;
using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>
/// Oscillates its object's local position, rotation and scale around where they were when it was enabled.
/// Enabling starts it from the rest pose; disabling stops it and puts the rest pose back.
/// </summary>
public sealed class Wiggle : Component
{
    private Vector3 _restPosition;
    private Quaternion _restRotation;
    private Vector3 _restScale;
    private float _time;

    public WiggleChannel Position { get; } = new();

    /// <summary>Amplitude in degrees about the local X, Y and Z axes.</summary>
    public WiggleChannel Rotation { get; } = new();

    /// <summary>Amplitude as a fraction of the rest scale per axis.</summary>
    public WiggleChannel Scale { get; } = new();

    protected override void OnEnable()
    {
        _restPosition = Transform.LocalPosition;
        _restRotation = Transform.LocalRotation;
        _restScale = Transform.LocalScale;
        _time = 0f;
    }

    protected override void Update()
    {
        _time += Time.DeltaTime;
        // Only moving channels write, so a still wiggle does not mark its transform changed every frame.
        if (Position.Active)
        {
            Transform.LocalPosition = _restPosition + Position.OffsetAt(_time);
        }
        if (Rotation.Active)
        {
            var radians = Rotation.OffsetAt(_time) * (MathF.PI / 180f);
            Transform.LocalRotation = _restRotation * Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
        }
        if (Scale.Active)
        {
            Transform.LocalScale = _restScale * (Vector3.One + Scale.OffsetAt(_time));
        }
    }

    protected override void OnDisable()
    {
        Transform.LocalPosition = _restPosition;
        Transform.LocalRotation = _restRotation;
        Transform.LocalScale = _restScale;
    }
}
