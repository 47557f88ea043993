using Cindervale.Engine.Core;

namespace Cindervale.Platform.Effects;

/// <summary>Shows or hides an object.</summary>
public sealed class ObjectActiveFeedback : Feedback
{
    public GameObject? Target { get; set; }

    /// <summary>The state the target is put in.</summary>
    public bool Active { get; set; } = true;

    public override bool Play()
    {
        if (EngineObject.IsAlive(Target))
        {
            Target.SetActive(Active);
        }
        return false;
    }
}
