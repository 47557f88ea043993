using Cindervale.Engine.Core;
using Cindervale.Engine.Physics;

namespace Tarnveld.Sourse.Common.Character.Scripts;

/// <summary>On the player's body: reports every entry into a tube's trigger, also into the same tube again.</summary>
public sealed class CharacterTubeTrigger : Component
{
    public event Action<TubeModel>? Trig;

    protected override void OnTriggerEnter(Collider other)
    {
        var tube = other.GetComponent<TubeCollider>();
        if (tube is not null)
        {
            Trig?.Invoke(tube.Model);
        }
    }
}
