using System.Globalization;
using System.Numerics;
using System.Text.Unicode;
using Cindervale.Content.Ui;
using Cindervale.Desktop.Text;
using Cindervale.Engine.UI;
using Raylib_cs;

namespace Cindervale.Desktop.Hosting;

/// <summary>Frames per second and frame time, refreshed twice a second.</summary>
internal sealed class FpsOverlay
{
    private const float RefreshSeconds = 0.5f;
    private const float TextSize = 16f;
    private const int Left = 16;

    // Reference units between the hint band and the counter; small enough to stay under the touch joystick too.
    private const float BandGap = 4f;

    private readonly float bandTop = HudLayouts.Course[HudLayouts.ControlsHint].Top;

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

    /// <summary>
    /// Draws at the bottom left, just above the course's controls hint band (and so above the menu's version line),
    /// where no piece of any scene's screen sits.
    /// </summary>
    public void Draw(Font font, int screenWidth, int screenHeight)
    {
        var scale = RectMath.ScaleFactor(new Vector2(screenWidth, screenHeight), Canvas.DefaultReferenceResolution, Canvas.DefaultMatchWidthOrHeight);
        var size = line.Measure(font, TextSize);
        var top = screenHeight - (int)((bandTop + BandGap) * scale) - (int)size.Y - 8;
        Raylib.DrawRectangle(Left - 6, top, (int)size.X + 12, (int)size.Y + 8, new Color(0, 0, 0, 160));
        line.Draw(font, Left, top + 4f, TextSize, Color.White);
    }
}
