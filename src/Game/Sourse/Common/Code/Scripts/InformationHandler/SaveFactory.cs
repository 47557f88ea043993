namespace Tarnveld;

/// <summary>Common base kept for the family of play-mode factories; it carries nothing.</summary>
public abstract class SaveFactory
{
}
