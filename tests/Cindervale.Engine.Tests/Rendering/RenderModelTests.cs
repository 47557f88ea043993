/*
 * Runs a headless world and checks what the renderer would be given: the main camera, the list of
 * renderers, the sun and the live particles. Tests change components and then read the world's
 * render settings or the particle count. Where time matters, the host's frames have a fixed length
 * of 0.1 s, so emission and ageing can be worked out per frame.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Cindervale.Engine.Tests.Rendering;

public class RenderModelTests
{
    /// <summary>
    /// A disabled main camera is passed over for the next marked one, as in the second case. In the
    /// last case the only marked camera is disabled, and the answer is null although two unmarked
    /// cameras are enabled.
    /// </summary>
    [Theory]
    // cameras in creation order: which are marked main, which are disabled; the expected main camera
    [InlineData(new[] { false, true, true }, new[] { false, false, false }, "Cam1")]
    [InlineData(new[] { false, true, true }, new[] { false, true, false }, "Cam2")]
    [InlineData(new[] { false, false, false }, new[] { false, false, false }, null)]
    [InlineData(new[] { true, false, false }, new[] { true, false, false }, null)]
    public void MainCamera_IsTheFirstEnabledCameraMarkedMain(bool[] isMain, bool[] disabled, string? expected)
    {
        using var host = new HeadlessHost();
        for (int i = 0; i < isMain.Length; i++)
        {
            var camera = host.World.CreateObject($"Cam{i}").AddComponent<Camera>();
            camera.IsMain = isMain[i];
            camera.Enabled = !disabled[i];
        }

        Assert.Equal(expected, host.World.RenderSettings.MainCamera?.GameObject.Name);
    }

    [Fact]
    public void Lists_FollowEnableAndActivation()
    {
        using var host = new HeadlessHost();
        var settings = host.World.RenderSettings;
        var block = host.World.CreateObject("Block");
        var renderer = block.AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMesh.Capsule;
        var sun = host.World.CreateObject("Sun").AddComponent<DirectionalLight>();

        // The count is taken before the block is deactivated, since the list is expected to change
        // with it.
        int withBlock = settings.Renderers.Count;
        block.SetActive(false);

        Assert.Equal(1, withBlock);
        Assert.Empty(settings.Renderers);
        // The sun sits on another object, so deactivating the block must not remove it.
        Assert.Same(sun, settings.Sun);
    }

    [Fact]
    public void ParticleSystem_StoppedEmission_LetsLiveParticlesExpire()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var particles = host.World.CreateObject("Dust").AddComponent<ParticleSystem>();
        particles.Rate = 20f;
        particles.Lifetime = 0.5f;
        host.RunFrames(5);
        int whileEmitting = particles.ParticleCount;

        particles.Stop();
        host.RunFrames(4);
        int shortlyAfter = particles.ParticleCount;
        // Two more frames bring the youngest pair from 0.4 to 0.6 s, past the 0.5 s lifetime.
        host.RunFrames(2);

        // two per frame; after the stop the pairs aged 0.8..0.5 are gone, the youngest pair (0.4) lives one more frame
        Assert.Equal(10, whileEmitting);
        Assert.Equal(2, shortlyAfter);
        Assert.Equal(0, particles.ParticleCount);
    }

    [Fact]
    public void ParticleSystem_AtTimeScaleZero_NeitherEmitsNorAges()
    {
        using var host = new HeadlessHost(frameSeconds: 0.1);
        var particles = host.World.CreateObject("Dust").AddComponent<ParticleSystem>();
        particles.Emitting = false;
        // Emit adds particles even with Emitting off, so these three are the whole population and
        // the count can change only if they age out.
        particles.Emit(3);
        host.World.Time.TimeScale = 0f;

        host.RunFrames(50);

        Assert.Equal(3, particles.ParticleCount);
    }

    [Fact]
    public void Emit_Throws_ForANegativeCount_NamingTheObject()
    {
        using var host = new HeadlessHost();
        var particles = host.World.CreateObject("Sparks").AddComponent<ParticleSystem>();

        // The name in the message lets a reader of the log find the object that made the bad call.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => particles.Emit(-1));

        Assert.Contains("'Sparks'", error.Message);
    }
}
