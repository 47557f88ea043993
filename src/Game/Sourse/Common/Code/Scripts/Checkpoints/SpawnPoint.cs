using System.Numerics;
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Where the player comes back for its checkpoint.</summary>
public class SpawnPoint : Component
{
    public Vector3 GetPosition() => Transform.Position;
}
