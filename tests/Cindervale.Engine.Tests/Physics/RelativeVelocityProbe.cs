using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>Keeps the relative velocity of the first contact this object makes.</summary>
public sealed class RelativeVelocityProbe : Component
{
    public Vector3 OnEnter { get; private set; }

    protected override void OnCollisionEnter(Collision collision) => OnEnter = collision.RelativeVelocity;
}
