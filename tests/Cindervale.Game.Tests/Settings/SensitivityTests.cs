/*
 * Checks how the mouse and touch sensitivity sliders load, apply and save one shared value in
 * SensitivityData.json. Scene.Load may store a value first, then builds the sliders with their
 * menu window, camera inputs and web defaults. Without a portal the value comes from the file or
 * its default; with one, a first run replaces it with the device's default after WaitForPortal.
 * Saving happens either while a slider moves or when the window closes, depending on
 * doSavingWileSliding.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Cindervale.Platform.Widgets;
using Cindervale.TestSupport;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Sensitivity;

namespace Cindervale.Game.Tests.Settings;

public sealed class SensitivityTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>The menu window, both sensitivity sliders (mouse 0.002..0.03, touch 0.005..0.1) with the web defaults, and the camera inputs they feed.</summary>
    private sealed class Scene
    {
        public ToggledWindow Window = null!;
        public AdjustSensitivity Mouse = null!;
        public AdjustSensitivityRewired Touch = null!;
        public CameraWebInput? CameraInput;
        public TouchControls_ManipulateCharacter TouchControls = null!;

        public static Scene Load(SettingsRun run, bool withCameraInput = true, bool savingWhileSliding = true, float? stored = null)
        {
            if (stored is { } value)
            {
                // The saver is given no world, so the run's world must be the current one for the
                // value to land in this run's folder.
                run.World.MakeCurrent();
                new JsonSaverData<SensitivityData>().Save(new SensitivityData(value));
            }
            var scene = new Scene();
            run.Load(b =>
            {
                scene.Window = b.CreateObject("Menu").AddComponent<ToggledWindow>();
                var settings = b.CreateObject("Settings");
                scene.TouchControls = settings.AddComponent<TouchControls_ManipulateCharacter>();
                if (withCameraInput)
                {
                    scene.CameraInput = b.CreateObject("Camera rig").AddComponent<CameraWebInput>();
                }
                scene.Mouse = settings.AddComponent<AdjustSensitivity>();
                scene.Mouse.Slider = b.CreateObject("Mouse slider").AddComponent<Slider>();
                scene.Mouse.MenuWindow = scene.Window;
                scene.Mouse.CameraWebInput = scene.CameraInput;
                scene.Mouse.MinimumValueForDesktop = 0.002f;
                scene.Mouse.MaximumValueForDesktop = 0.03f;
                scene.Mouse.doSavingWileSliding = savingWhileSliding;
                scene.Touch = settings.AddComponent<AdjustSensitivityRewired>();
                scene.Touch.Slider = b.CreateObject("Touch slider").AddComponent<Slider>();
                scene.Touch.MenuWindow = scene.Window;
                scene.Touch.TouchControls = scene.TouchControls;
                scene.Touch.MinimumValueForMobile = 0.005f;
                scene.Touch.MaximumValueForMobile = 0.1f;
                scene.Touch.doSavingWileSliding = savingWhileSliding;
                // On the web the first run gets 0.01 on a desktop and 0.03 elsewhere. Both lie
                // inside their slider's range, so they arrive unclamped.
                var defaults = settings.AddComponent<DefaultSensitivity>();
                defaults.DefaultDesktopLevel = 0.01f;
                defaults.DefaultOtherLevel = 0.03f;
                defaults.AdjustSensitivity = scene.Mouse;
                defaults.AdjustSensitivityRewired = scene.Touch;
            });
            return scene;
        }

        public float MouseMultiplier => CameraInput!.mouseInputMultiplier.X;
    }

    /// <summary>
    /// Reads the file itself rather than asking a component, and gives null when nothing has been
    /// saved yet. Both sliders share the field SensitivityMobile, whatever the device.
    /// </summary>
    private float? StoredValue()
    {
        var path = _folder.File("SensitivityData.json");
        return File.Exists(path) ? System.Text.Json.JsonDocument.Parse(File.ReadAllText(path)).RootElement.GetProperty("SensitivityMobile").GetSingle() : null;
    }

    // Another device's slider has another range: what it stored stays stored until this slider moves.
    [Theory]
    [InlineData(0.5f, 0.03f, true)]
    [InlineData(0.3f, 0.03f, false)]
    [InlineData(0.0001f, 0.002f, true)]
    [InlineData(0.02f, 0.02f, false)]
    public void StoredValue_ReachesTheSliderAndTheCamera_InsideTheSlidersRange_AndStaysStored(float stored, float applied, bool savingWhileSliding)
    {
        using var run = new SettingsRun(_folder.Path);

        // The mouse slider spans 0.002 to 0.03: 0.5 and 0.3 come out as 0.03, 0.0001 as 0.002, and
        // 0.02 is unchanged. WaitForPortal is not called, so the web default does not step in.
        var scene = Scene.Load(run, savingWhileSliding: savingWhileSliding, stored: stored);
        // Opening and closing without a move is the moment at which a save on close could write
        // the clamped value over the stored one.
        scene.Window.TurnOn();
        scene.Window.TurnOff();

        Assert.Equal(applied, scene.Mouse.Slider!.Value);
        Assert.Equal(new Vector2(applied), scene.CameraInput!.mouseInputMultiplier);
        Assert.Equal(stored, scene.Mouse.SavedSensitivity);
        Assert.Equal(stored, StoredValue());
    }

    [Fact]
    public void DamagedValue_IsSetAside_NotOverwritten_AndTheSliderStartsFromTheDefault()
    {
        File.WriteAllText(_folder.File("SensitivityData.json"), "{ \"SensitivityMobile\": \"NaN\" }");
        using var run = new SettingsRun(_folder.Path, PortalMode.None);

        var scene = Scene.Load(run);

        Assert.Equal("{ \"SensitivityMobile\": \"NaN\" }", File.ReadAllText(_folder.File("SensitivityData.json.corrupt")));
        // The slider stands at its maximum while SavedSensitivity still holds the unclamped
        // default, so clamping affects what is shown and not what is remembered.
        Assert.Equal((0.03f, SensitivityData.DefaultSensitivity), (scene.Mouse.Slider!.Value, scene.Mouse.SavedSensitivity));
        Assert.Single(run.Host.LogCapture.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("SensitivityData.json", StringComparison.Ordinal));
    }

    [Fact]
    public void WithoutAPortal_TheMouseSliderStartsFromTheFile_AndSavesWithoutACameraInput()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        // The mouse slider's CameraWebInput stays null here, so loading and saving must both work
        // without a camera to feed.
        var scene = Scene.Load(run, withCameraInput: false);

        Assert.Equal(0.03f, scene.Mouse.Slider!.Value);
        scene.Mouse.Slider.Value = 0.01f;

        Assert.Equal(0.01f, StoredValue());
        // The touch slider still steers the touch route while it moves, but never stores.
        scene.Touch.Slider!.Value = 0.05f;
        Assert.Equal(0.05f, scene.TouchControls.camRotationFactor);
        Assert.Equal(0.01f, StoredValue());
        Assert.DoesNotContain(run.Host.LogCapture.Entries, e => e.Level >= LogLevel.Error);
    }

    [Fact]
    public void OnATouchDevice_TheTouchSliderStartsAndSaves_AndTheWebDefaultSetsTheTouchRoute()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.Local, PortalDevice.Mobile);
        var scene = Scene.Load(run, stored: 0.06f);
        // The stored 0.06 is inside the touch range of 0.005 to 0.1 and applies as soon as the
        // scene runs, before the portal is ready.
        Assert.Equal(0.06f, scene.TouchControls.camRotationFactor);

        run.WaitForPortal();

        // This is the first web run on the folder, so the default for other devices, 0.03, takes
        // the place of the 0.06 in the camera factor, the slider and the file.
        Assert.Equal((0.03f, 0.03f), (scene.TouchControls.camRotationFactor, scene.Touch.Slider!.Value));
        Assert.Equal(0.03f, StoredValue());
    }

    [Fact]
    public void WebRuns_ThePlayersChoiceSurvives_TheNeverWrittenPortalFields()
    {
        using (var first = new SettingsRun(_folder.Path))
        {
            var scene = Scene.Load(first);
            first.WaitForPortal();
            Assert.Equal((0.01f, 0.01f), (scene.MouseMultiplier, scene.Mouse.Slider!.Value));
            // Moved after the first-run default 0.01 was applied; done earlier, the default would
            // overwrite it.
            scene.Mouse.Slider.Value = 0.02f;
        }

        using var later = new SettingsRun(_folder.Path);
        var again = Scene.Load(later);
        later.WaitForPortal();

        // The portal record still has its initial 0.01, so the 0.02 found below can only have come
        // from the sensitivity file.
        Assert.Equal(0.01f, later.Saves.SensitivityDesktop);
        Assert.Equal((0.02f, 0.02f), (again.MouseMultiplier, again.Mouse.Slider!.Value));
        Assert.Equal(0.02f, StoredValue());
    }

    [Fact]
    public void SavingOnClose_MovingAndClosingWritesOnce_DisablingBeforeClosingWritesNothing()
    {
        using var run = new SettingsRun(_folder.Path, PortalMode.None);
        var scene = Scene.Load(run, savingWhileSliding: false, stored: 0.01f);
        scene.Window.TurnOn();

        scene.Mouse.Slider!.Value = 0.02f;
        // Moving the slider alone leaves the file at 0.01; the new value waits for the window to
        // close.
        Assert.Equal(0.01f, StoredValue());
        scene.Window.TurnOff();
        Assert.Equal(0.02f, StoredValue());

        scene.Window.TurnOn();
        scene.Mouse.Slider.Value = 0.025f;
        // Once disabled, the component no longer reacts to the window closing, so the pending
        // 0.025 is dropped and the file keeps 0.02 from the first round.
        scene.Mouse.Enabled = false;
        scene.Window.TurnOff();
        Assert.Equal(0.02f, StoredValue());
    }
}
