using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Movement;
using Cindervale.TestSupport;

namespace Cindervale.Platform.Tests.Movement;

/// <summary>A character built by <see cref="MovementWorld.Walker"/>: its object, mover, scripted input and walker.</summary>
public sealed record Walker(GameObject GameObject, Mover Mover, ScriptedCharacterInput Input, AdvancedWalkerController Controller)
{
    public Vector3 Feet => GameObject.Transform.Position;

    public Rigidbody Body => GameObject.GetComponent<Rigidbody>()!;
}
