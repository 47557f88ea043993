/*
 * Starts the game with a stored portal record that says English, takes a screenshot of the Menu
 * and decides which flag was drawn. A headless host lays out the same scene to find the flag's
 * rectangle, so no coordinates are written down here. Sample points in that rectangle are then
 * compared with the English and Russian sprites, and the drawn flag must be much nearer the
 * English one.
 */
using Cindervale.Content;
using Cindervale.Content.Scenes;
using Cindervale.Content.Ui;
using Cindervale.Desktop.Tests.Window;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>The Menu's portal flag as the window draws it, on a run after the portal stored a language.</summary>
[Collection(DisplayCollection.Name)]
public sealed class PortalFlagSmokeTests(RaylibWindowFixture window) : IDisposable
{
    /// <summary>
    /// The game's window and the headless layout must share this size, or the rectangle would point
    /// at the wrong pixels.
    /// </summary>
    private const int Width = 1280;
    private const int Height = 720;

    private readonly string home = Directory.CreateTempSubdirectory("cindervale-flag-").FullName;

    public void Dispose() => Directory.Delete(home, recursive: true);

    [DisplayFact]
    public void Menu_DrawsTheEnglishFlag_WhenThePortalStoredEnglish()
    {
        var data = Path.Combine(home, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "portal-saves.json"), """{ "isFirstSession": false, "language": "en" }""");
        var shot = Path.Combine(home, "menu.png");

        // Well past the half second the local portal takes to load its record.
        var run = GameRun.Start(window.DisplayName, home, "--scene", MenuScene.SceneName, "--screenshot", shot, "--frames", "120", "--data-dir", data, "--width", $"{Width}", "--height", $"{Height}");

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Errors}");
        var image = PngImage.Read(shot);
        var flag = FlagRect();
        var (english, russian) = (FlagSprites.For("en"), FlagSprites.For("ru"));
        var (offEnglish, offRussian) = (0, 0);
        // Fifteen points, kept a tenth of the flag away from its borders, where blending with the
        // background could change the colour.
        foreach (var fx in new[] { 0.1f, 0.3f, 0.5f, 0.7f, 0.9f })
        {
            foreach (var fy in new[] { 0.1f, 0.5f, 0.9f })
            {
                // fy runs down from the flag's top, while the rectangle counts up from the
                // window's bottom and the image down from its top. With Y 600, height 100 and fy
                // 0.1, the point is at 690 from the bottom, which is image row 719 - 690 = 29.
                var drawn = image.Pixel((int)(flag.X + (fx * flag.Width)), Height - 1 - (int)(flag.Y + ((1f - fy) * flag.Height)));
                offEnglish += Distance(drawn, english, fx, fy);
                offRussian += Distance(drawn, russian, fx, fy);
            }
        }
        Assert.True(offEnglish * 3 < offRussian, $"the flag drawn is {offEnglish} off the English flag and {offRussian} off the Russian one");
    }

    /// <summary>Where the Menu lays out the portal's flag, in window pixels (origin bottom left).</summary>
    private static ScreenRect FlagRect()
    {
        using var host = new HeadlessHost(screenWidth: Width, screenHeight: Height);
        GamePortal.Start(host.World, PortalMode.Local);
        GameScenes.Register(host.World.Scenes);
        host.World.Scenes.Load(MenuScene.SceneName);
        host.RunFrames(2);
        return host.World.FindObject(Localize.ControlObjectName)!.GetComponent<RectTransform>()!.ScreenRect;
    }

    private static int Distance((int R, int G, int B) drawn, Sprite flag, float fx, float fy)
    {
        // Pixels holds four bytes per pixel, row by row. The sum of the red, green and blue
        // differences runs from 0 to 765; alpha is left out.
        var i = (((int)(fy * (flag.Height - 1)) * flag.Width) + (int)(fx * (flag.Width - 1))) * 4;
        return Math.Abs(drawn.R - flag.Pixels[i]) + Math.Abs(drawn.G - flag.Pixels[i + 1]) + Math.Abs(drawn.B - flag.Pixels[i + 2]);
    }
}
