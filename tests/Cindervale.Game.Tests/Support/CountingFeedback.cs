using Cindervale.Platform.Effects;

namespace Cindervale.Game.Tests.Support;

/// <summary>A feedback that only counts how often it was played.</summary>
public sealed class CountingFeedback : Feedback
{
    public int Plays { get; private set; }

    public override bool Play()
    {
        Plays++;
        return false;
    }
}
