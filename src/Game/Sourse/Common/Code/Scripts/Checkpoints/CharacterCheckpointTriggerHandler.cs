using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Marks the player character's collider object for checkpoint zones.</summary>
public class CharacterCheckpointTriggerHandler : Component
{
    /// <summary>Called by a checkpoint zone after it fired.</summary>
    public virtual void Trigger()
    {
    }
}
