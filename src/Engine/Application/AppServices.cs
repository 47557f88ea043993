using System.Reflection;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Application;

/// <summary>What the running application offers the game: its version, quitting, links, the data folder and the system language.</summary>
public sealed class AppServices
{
    private readonly LinkOpener _links;

    /// <param name="version">The version to report; null reads the entry assembly's informational version.</param>
    public AppServices(DataFolder dataFolder, SystemLanguage systemLanguage, LinkOpener links, string? version = null)
    {
        DataFolder = dataFolder ?? throw new ArgumentNullException(nameof(dataFolder));
        _links = links ?? throw new ArgumentNullException(nameof(links));
        SystemLanguage = systemLanguage;
        Version = version ?? ReadVersion(Assembly.GetEntryAssembly() ?? typeof(AppServices).Assembly);
    }

    /// <summary>Raised once, by the first <see cref="Quit"/>.</summary>
    public event Action? Quitting;

    /// <summary>Raised when the window is hidden (minimised or out of focus) and when it comes back; true while hidden.</summary>
    public event Action<bool>? InBackgroundChanged;

    /// <summary>True while the host reports its window hidden.</summary>
    public bool InBackground { get; private set; }

    /// <summary>Such as "1.0.0"; build metadata after a '+' is left out.</summary>
    public string Version { get; }

    public DataFolder DataFolder { get; }

    public SystemLanguage SystemLanguage { get; }

    /// <summary>Set by <see cref="Quit"/>; the host ends after the current frame.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Asks the host to end; later calls do nothing more.</summary>
    public void Quit()
    {
        if (QuitRequested)
        {
            return;
        }

        QuitRequested = true;
        Quitting?.Invoke();
    }

    /// <summary>The host reports whether its window is hidden; only a change is raised.</summary>
    public void SetInBackground(bool inBackground)
    {
        if (InBackground == inBackground)
        {
            return;
        }

        InBackground = inBackground;
        InBackgroundChanged?.Invoke(inBackground);
    }

    /// <summary>Opens an https:// link in the system browser; anything else is refused with a warning.</summary>
    public bool OpenUrl(string url) => _links.Open(url);

    /// <summary>The informational version without build metadata, else the assembly version.</summary>
    public static string ReadVersion(Assembly assembly)
    {
        ArgumentNullException.ThrowIfNull(assembly);
        string? informational = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;
        if (!string.IsNullOrWhiteSpace(informational))
        {
            int plus = informational.IndexOf('+');
            return plus < 0 ? informational : informational[..plus];
        }

        return assembly.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
