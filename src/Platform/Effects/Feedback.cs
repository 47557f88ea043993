namespace Cindervale.Platform.Effects;

/// <summary>
/// One entry of a <see cref="FeedbackPlayer"/>'s list. Instant feedbacks do their work in <see cref="Play"/>;
/// timed ones return true from <see cref="Play"/> and are then advanced by the player every frame.
/// </summary>
public abstract class Feedback
{
    /// <summary>Starts the feedback. Returns true when it needs <see cref="Advance"/> calls to go on.</summary>
    public abstract bool Play();

    /// <summary>Moves a running feedback on by <paramref name="deltaTime"/> seconds; false once it has ended.</summary>
    public virtual bool Advance(float deltaTime) => false;

    /// <summary>Ends a running feedback at once, putting back what it changed.</summary>
    public virtual void Stop()
    {
    }
}
