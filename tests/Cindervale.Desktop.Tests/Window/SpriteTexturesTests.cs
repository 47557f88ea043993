/*
 * Checks that SpriteTextures shares one texture between images showing the same sprite, and frees
 * it once no image shows it. The bodies run on the window's thread, so the uploads and the
 * disposal at the end of each action have the GL context.
 */
using Cindervale.Desktop.Tests.Smoke;
using Cindervale.Desktop.Ui;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Desktop.Tests.Window;

[Collection(DisplayCollection.Name)]
public sealed class SpriteTexturesTests(RaylibWindowFixture window)
{
    [DisplayFact]
    public void Get_UploadsASpriteOnce_ForEveryImageThatShowsIt() => window.Run(() =>
    {
        using var host = new HeadlessHost();
        var sprite = Checker("dots");
        using var textures = new SpriteTextures();

        var first = textures.Get(Show(host, sprite), sprite);
        var second = textures.Get(Show(host, sprite), sprite);

        Assert.Equal(first.Id, second.Id);
        Assert.Equal(1, textures.Count);
        Assert.Equal((2, 2), (first.Width, first.Height));
    });

    [DisplayFact]
    public void ReleaseUnused_FreesTheTexture_OnlyWhenTheLastImageShowingItGoes() => window.Run(() =>
    {
        using var host = new HeadlessHost();
        var sprite = Checker("dots");
        using var textures = new SpriteTextures();
        var kept = Show(host, sprite);
        var destroyed = Show(host, sprite);
        textures.Get(kept, sprite);
        textures.Get(destroyed, sprite);

        host.World.Destroy(destroyed.GameObject);
        host.RunFrames(1);
        textures.ReleaseUnused();
        Assert.Equal(1, textures.Count);

        // The surviving image stops using the sprite by changing to another, the second way to
        // give it up besides being destroyed. The new sprite is never passed to Get, so the count
        // falls to 0.
        kept.Sprite = Checker("other");
        textures.ReleaseUnused();
        Assert.Equal(0, textures.Count);
    });

    private static Image Show(HeadlessHost host, Sprite sprite)
    {
        var image = host.World.CreateObject("Image").AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Four RGBA pixels, 16 bytes for 2 by 2: white, black, black, white, all opaque.
    /// </summary>
    private static Sprite Checker(string name) =>
        new(name, 2, 2, [255, 255, 255, 255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255, 255]);
}
