namespace Cindervale.Engine.Core;

/// <summary>The size of the drawing surface in pixels; the desktop host updates it when the window changes.</summary>
public sealed class ScreenSize
{
    public ScreenSize(int width, int height)
    {
        Set(width, height);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public void Set(int width, int height)
    {
        if (width <= 0 || height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width}x{height}.");
        }
        Width = width;
        Height = height;
    }
}
