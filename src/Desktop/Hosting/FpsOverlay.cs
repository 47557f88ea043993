using System.Globalization;
using System.Text.Unicode;
using Cindervale.Desktop.Text;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Frames per second and frame time, refreshed twice a second.</summary>
internal sealed class FpsOverlay
{
    private const float RefreshSeconds = 0.5f;
    private const float TextSize = 20f;

    private readonly Utf8Line line = new(64);
    private float windowSeconds;
    private int windowFrames;

    public FpsOverlay() => line.Set("FPS --");

    /// <summary>Counts one frame of <paramref name="seconds"/> real time.</summary>
    public void Count(float seconds)
    {
        windowSeconds += seconds;
        windowFrames++;
        if (windowSeconds < RefreshSeconds)
        {
            return;
        }

        var fps = windowFrames / windowSeconds;
        var milliseconds = windowSeconds * 1000f / windowFrames;
        _ = Utf8.TryWrite(line.Writable, CultureInfo.InvariantCulture, $"FPS {fps:F0}  {milliseconds:F1} ms", out var written);
        line.Commit(written);
        windowSeconds = 0f;
        windowFrames = 0;
    }

    /// <summary>Draws in the top-right corner, where the game's own buttons do not sit.</summary>
    public void Draw(Font font, int screenWidth)
    {
        var size = line.Measure(font, TextSize);
        var left = screenWidth - (int)size.X - 16;
        Raylib.DrawRectangle(left - 6, 4, (int)size.X + 12, (int)size.Y + 8, new Color(0, 0, 0, 160));
        line.Draw(font, left, 8f, TextSize, Color.White);
    }
}
