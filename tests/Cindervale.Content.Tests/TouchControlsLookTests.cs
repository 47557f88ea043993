/*
 * Checks the look of the touch controls by reading the pixels of their sprites. One test walks the
 * images under the controls' root in a loaded scene on a mobile device; the other samples the
 * icons directly and needs no scene. Both rely on the Alpha helper.
 */
using Cindervale.Content.Courses;
using Cindervale.Content.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Content.Tests;

/// <summary>The on-screen controls are shapes with icons, not blank squares.</summary>
public sealed class TouchControlsLookTests
{
    [Theory]
    [InlineData(RoadCourse.SceneName)]
    [InlineData(HubScene.SceneName)]
    public void EveryVisibleOnScreenControl_IsARoundShape_AndTheJumpButtonAndCameraSignCarryTheirIcons(string scene)
    {
        using var game = new GameHost(device: PortalDevice.Mobile);
        game.Load(scene);
        var images = new List<Image>();
        game.World.FindObject("TouchControls")!.GetComponentsInChildren(images);

        // Fully transparent images draw nothing and may have no sprite, so they are left out
        // before counting.
        var visible = images.Where(i => i.Color.A > 0f).ToList();
        Assert.Equal(4, visible.Count);
        Assert.All(visible, image =>
        {
            var sprite = image.Sprite;
            Assert.True(sprite is not null, $"'{image.GameObject.Name}' is a blank square");
            // An empty corner together with a filled middle is what tells a round shape from a
            // square.
            Assert.Equal(0, Alpha(sprite, 0, 0));
            Assert.True(Alpha(sprite, sprite.Width / 2, sprite.Height / 2) > 0, $"'{image.GameObject.Name}' has nothing in its middle");
        });
        Assert.Same(TouchControlIcons.Jump, game.World.FindObject("JumpButton")!.GetComponent<Image>()!.Sprite);
        Assert.Same(TouchControlIcons.Camera, game.World.FindObject("CameraIcon")!.GetComponent<Image>()!.Sprite);
    }

    // An icon stands out from the disc it sits on: the arrow's shaft and the camera's lens dot are at full strength,
    // the disc around them fainter, the corners empty.
    [Theory]
    [InlineData("Jump", 0.5f, 0.55f)]
    [InlineData("Camera", 0.5f, 0.55f)]
    public void AnIcon_IsDrawnStrongerThanItsDisc(string icon, float iconU, float iconV)
    {
        var sprite = icon == "Jump" ? TouchControlIcons.Jump : TouchControlIcons.Camera;
        // The fractions become pixel positions: in a sprite 100 by 100, 0.5 and 0.55 give column
        // 50, row 55.
        var inIcon = Alpha(sprite, (int)(iconU * sprite.Width), (int)(iconV * sprite.Height));
        var onDisc = Alpha(sprite, (int)(0.2f * sprite.Width), sprite.Height / 2);

        Assert.Equal(255, inIcon);
        Assert.InRange(onDisc, 60, 160);
        Assert.Equal(0, Alpha(sprite, sprite.Width - 1, sprite.Height - 1));
    }

    /// <summary>
    /// Pixels lie row by row, four bytes each, with alpha last. At a width of 64, the pixel (2, 1)
    /// has its alpha at (64 + 2) * 4 + 3 = 267.
    /// </summary>
    private static int Alpha(Sprite sprite, int x, int y) => sprite.Pixels[(((y * sprite.Width) + x) * 4) + 3];
}
