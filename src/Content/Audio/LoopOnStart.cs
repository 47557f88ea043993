using Cindervale.Engine.Audio;
using Cindervale.Engine.Core;

namespace Cindervale.Content.Audio;

/// <summary>Starts its object's looping source when the scene starts: the course's ambience.</summary>
public sealed class LoopOnStart : Component
{
    protected override void Start()
    {
        var source = GetComponent<AudioSource>();
        if (source is null)
        {
            return;
        }
        source.Loop = true;
        source.Play();
    }
}
