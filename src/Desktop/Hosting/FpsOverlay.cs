using System.Globalization;
using System.Text.Unicode;
using Cindervale.Desktop.Text;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Frames per second and frame time in the top-left corner, refreshed twice a second.</summary>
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
        _ = Utf8.TryWrite(line.Writable, CultureInfo.InvariantCulture, $"FPS {fps:0}  {milliseconds:0.0} ms", out var written);
        line.Commit(written);
        windowSeconds = 0f;
        windowFrames = 0;
    }

    public void Draw(Font font)
    {
        var size = line.Measure(font, TextSize);
        Raylib.DrawRectangle(4, 4, (int)size.X + 12, (int)size.Y + 8, new Color(0, 0, 0, 160));
        line.Draw(font, 10f, 8f, TextSize, Color.White);
    }
}
