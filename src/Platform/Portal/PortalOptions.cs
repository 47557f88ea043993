namespace Cindervale.Platform.Portal;

/// <summary>How the portal runs, filled by the host from <c>--portal</c> and <c>--device</c>.</summary>
public sealed class PortalOptions
{
    public const string PortalOptionName = "--portal";
    public const string DeviceOptionName = "--device";

    private static readonly string[] ModeNames = ["none", "local"];
    private static readonly string[] DeviceNames = ["desktop", "mobile", "tablet", "tv"];

    public PortalMode Mode { get; init; } = PortalMode.Local;

    public PortalDevice Device { get; init; } = PortalDevice.Desktop;

    /// <summary>
    /// Makes the save record: the game registers its own record type here, a subclass of
    /// <see cref="PortalSaveRecord"/> with a public parameterless constructor whose public fields are stored.
    /// </summary>
    public Func<PortalSaveRecord> CreateSaves { get; init; } = static () => new PortalSaveRecord();

    /// <summary>Whole seconds the portal wants between two fullscreen ads.</summary>
    public int FullscreenAdInterval { get; init; } = 60;

    /// <summary>The mode a <c>--portal</c> value names ("none" or "local", any case).</summary>
    /// <exception cref="ArgumentException">Any other value; the message lists the allowed ones.</exception>
    public static PortalMode ParseMode(string value) => (PortalMode)IndexOf(ModeNames, value, PortalOptionName);

    /// <summary>The device a <c>--device</c> value names ("desktop", "mobile", "tablet" or "tv", any case).</summary>
    /// <exception cref="ArgumentException">Any other value; the message lists the allowed ones.</exception>
    public static PortalDevice ParseDevice(string value) => (PortalDevice)IndexOf(DeviceNames, value, DeviceOptionName);

    private static int IndexOf(string[] names, string value, string option)
    {
        for (var i = 0; i < names.Length; i++)
        {
            if (string.Equals(names[i], value, StringComparison.OrdinalIgnoreCase))
            {
                return i;
            }
        }
        throw new ArgumentException($"Unknown {option} value \"{value}\": use one of {string.Join(", ", names)}.", nameof(value));
    }
}
