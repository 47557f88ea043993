using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Tarnveld;

/// <summary>Puts a physics body to rest before its first frame: it stays where it was placed until a contact or a force wakes it.</summary>
public sealed class RigidbodySleepOnStart : Component
{
    private Rigidbody? _rigidbody;

    /// <summary>Set in the scene, or the body on this object (added when there is none).</summary>
    public Rigidbody? Rigidbody
    {
        get => _rigidbody;
        set => _rigidbody = value;
    }

    protected override void Awake()
    {
        if (!IsAlive(_rigidbody))
        {
            _rigidbody = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        }
    }

    protected override void Start() => _rigidbody!.Sleep();
}
