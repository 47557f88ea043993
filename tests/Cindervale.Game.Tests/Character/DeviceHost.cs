using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Portal;

namespace Cindervale.Game.Tests.Character;

/// <summary>Headless worlds under the portal set-up of a <see cref="Device"/>: 1920x1080 (canvas scale 1), one physics step per frame.</summary>
public static class DeviceHost
{
    public const float Step = 0.02f;

    /// <summary>A world whose portal is set up for <paramref name="device"/>; the local portal's SDK is not ready yet.</summary>
    public static HeadlessHost Create(Device device, double frameSeconds = Step)
    {
        var host = new HeadlessHost(frameSeconds: frameSeconds, screenWidth: 1920, screenHeight: 1080);
        if (device != Device.NoPortal)
        {
            PortalSdk.Start(host.World, new PortalOptions { Mode = PortalMode.Local, Device = PortalDeviceOf(device) });
        }
        return host;
    }

    /// <summary>
    /// A world with one scene built by <paramref name="build"/>, loaded and run until the local portal's SDK is ready;
    /// error lines containing <paramref name="expectError"/> are part of the run.
    /// </summary>
    public static HeadlessHost WithScene(Device device, Action<SceneBuilder> build, string? expectError = null, double frameSeconds = Step)
    {
        var host = Create(device, frameSeconds);
        if (expectError is not null)
        {
            host.ExpectError(expectError);
        }
        host.World.Scenes.Register(new SceneDefinition("Course", "Courses/Course", build));
        host.World.Scenes.Load("Course");
        host.RunSeconds(0.7);
        return host;
    }

    private static PortalDevice PortalDeviceOf(Device device) => device switch
    {
        Device.WebMobile => PortalDevice.Mobile,
        Device.WebTablet => PortalDevice.Tablet,
        _ => PortalDevice.Desktop,
    };
}
