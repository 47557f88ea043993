using System.Numerics;
using AdvancedWalkerController = Tarnveld.AdvancedWalkerController;
using BenchmarkDotNet.Attributes;
using CameraController = Tarnveld.CameraController;
using Cindervale.Content;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Movement;
using Cindervale.Platform.Portal;
using Tarnveld;

namespace Cindervale.Bench.Character;

/// <summary>
/// One 0.02 s frame of a floor, the player and the camera rig wired by <see cref="PlayerControlsBuilder"/>, while the
/// player walks and turns: on a desktop with W and a right-button mouse drag, on a phone with a finger on the stick
/// (the mouse as a finger), on the input chain and the walker and camera steps it drives.
/// </summary>
[MemoryDiagnoser]
public class PlayerControlsFrameBenchmark
{
    private const int WarmUpFrames = 100;
    private static readonly Vector2 s_stick = new(280f, 280f);

    private HeadlessHost _desktop = null!;
    private HeadlessHost _mobile = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _desktop = Build(PortalDevice.Desktop);
        _desktop.Input.Press(Key.W);
        _desktop.Input.PressMouse(1);
        _mobile = Build(PortalDevice.Mobile);
        _mobile.World.Input.TouchEmulation = true;
        _mobile.Input.MoveMouse(s_stick);
        _mobile.Input.PressMouse(0);
        for (var i = 0; i < WarmUpFrames; i++)
        {
            DesktopFrame();
            MobileFrame();
        }
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _desktop.Dispose();
        _mobile.Dispose();
    }

    [Benchmark]
    public void DesktopFrame()
    {
        _desktop.Input.MoveMouse(new Vector2(500f + (_frame++ & 1) * 10f, 500f));
        _desktop.Loop.RunFrame();
    }

    [Benchmark]
    public void MobileFrame()
    {
        _mobile.Input.MoveMouse(s_stick + new Vector2((_frame++ & 1) * 10f, 150f));
        _mobile.Loop.RunFrame();
    }

    private static HeadlessHost Build(PortalDevice device)
    {
        var host = new HeadlessHost(frameSeconds: 0.02, screenWidth: 1920, screenHeight: 1080);
        GamePortal.Start(host.World, PortalMode.Local, device);
        host.World.Scenes.Register(new SceneDefinition("Course", "Courses/Course", builder =>
        {
            var floor = builder.CreateObject("Floor");
            floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(2000f, 1f, 2000f);
            var player = builder.CreateObject("Player");
            player.AddComponent<Mover>();
            player.AddComponent<AdvancedWalkerController>();
            var rig = builder.CreateObject("CameraRig");
            rig.AddComponent<CameraController>();
            PlayerControlsBuilder.Build(builder, player, rig);
        }));
        host.World.Scenes.Load("Course");
        // Past the local portal's start-up, so the web camera input is live.
        host.RunSeconds(1.0);
        return host;
    }
}
