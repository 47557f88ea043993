/*
 * Checks that a glass tube's renderer is switched off while the camera is inside or close to it,
 * and on otherwise. Each case builds a bare world with one tube and one main camera.
 */
using System.Numerics;
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Content.Tests;

public class GlassNearCameraTests
{
    /// <summary>
    /// From the side, x = 3 is 1.2 m off the wall and hides it, while 3.5 is 1.7 m off and does
    /// not.
    /// </summary>
    [Theory]
    // A tube of radius 1.8 m and height 2.4 m centred at the origin; the glass hides within 1.5 m of it.
    [InlineData(0f, 0f, 0f, false)]
    [InlineData(3f, 1f, 0f, false)]
    [InlineData(0f, -2.5f, 0f, false)]
    [InlineData(3.5f, 0f, 0f, true)]
    [InlineData(0f, 3f, 0f, true)]
    [InlineData(0f, 0f, -9f, true)]
    public void Tube_IsDrawn_OnlyWhileTheCameraIsClearOfIt(float x, float y, float z, bool drawn)
    {
        using var host = new HeadlessHost();
        var tube = host.World.CreateObject("Tube");
        tube.Transform.LocalScale = new Vector3(3.6f, 1.2f, 3.6f);
        var renderer = Blocks.Paint(tube, PrimitiveMesh.Cylinder, Palette.Checkpoint);
        tube.AddComponent<GlassNearCamera>();
        var camera = host.World.CreateObject("Camera");
        camera.AddComponent<Camera>().IsMain = true;

        camera.Transform.Position = new Vector3(x, y, z);
        // The camera is placed first, so this single frame already decides by its final position.
        host.RunFrames(1);

        Assert.Equal(drawn, renderer.Enabled);
    }
}
