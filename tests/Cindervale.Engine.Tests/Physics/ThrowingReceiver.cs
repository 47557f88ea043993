using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Cindervale.Engine.Tests.Physics;

/// <summary>Fails inside its trigger callback, as buggy game code would.</summary>
public sealed class ThrowingReceiver : Component
{
    protected override void OnTriggerEnter(Collider other) => throw new InvalidOperationException("receiver failed");
}
