using System.ComponentModel;
using System.Diagnostics;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Application;

/// <summary>
/// Opens web links in the system browser through <c>xdg-open</c>. Only https:// links go out, and
/// the address is passed as one argument of an argument vector, never through a shell, so no
/// character in it can run a command.
/// </summary>
public sealed class LinkOpener
{
    public const string Opener = "xdg-open";

    private readonly Log _log;
    private readonly Action<ProcessStartInfo> _launch;

    /// <param name="launch">Starts the prepared process; tests pass a recorder so no browser opens.</param>
    public LinkOpener(Log log, Action<ProcessStartInfo>? launch = null)
    {
        _log = log ?? throw new ArgumentNullException(nameof(log));
        _launch = launch ?? StartAndForget;
    }

    /// <summary>Opens the link; returns false, with a warning, when it is refused or the opener cannot start.</summary>
    public bool Open(string? url)
    {
        if (!TryParseHttps(url, out Uri? address))
        {
            _log.Warning($"LinkOpener : Open : refused \"{url}\": only https:// links with a host are opened.");
            return false;
        }

        var start = new ProcessStartInfo(Opener) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        try
        {
            _launch(start);
            return true;
        }
        catch (Exception error) when (error is Win32Exception or InvalidOperationException)
        {
            _log.Warning($"LinkOpener : Open : could not start {Opener} for {address.AbsoluteUri}: {error.Message}");
            return false;
        }
    }

    /// <summary>True for an absolute https:// address with a host, written without leading blanks.</summary>
    public static bool TryParseHttps(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? address)
    {
        address = null;
        if (url is null || !url.StartsWith("https://", StringComparison.OrdinalIgnoreCase))
        {
            return false;
        }

        if (!Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed)
            || parsed.Scheme != Uri.UriSchemeHttps
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        address = parsed;
        return true;
    }

    private static void StartAndForget(ProcessStartInfo start)
    {
        // The runtime reaps the child when it exits; nothing waits for the browser.
        using Process? process = Process.Start(start);
    }
}
