using System.Diagnostics;

namespace Cindervale.Desktop.Tests.Smoke;

/// <summary>
/// A display fact that also needs a private mount namespace with a tmpfs in it (root, or unprivileged user
/// namespaces); skipped where the system allows neither.
/// </summary>
public sealed class TmpfsFactAttribute : FactAttribute
{
    /// <summary>Runs a command in its own mount namespace, as root of it when the caller is not.</summary>
    public static readonly string[] Unshare = Environment.UserName == "root" ? ["unshare", "--mount"] : ["unshare", "--map-root-user", "--mount"];

    private static readonly Lazy<string?> s_unavailable = new(Probe);

    public TmpfsFactAttribute() => Skip = DisplayRequirement.SkipReason ?? s_unavailable.Value;

    private static string? Probe()
    {
        try
        {
            var start = new ProcessStartInfo(Unshare[0]) { UseShellExecute = false, RedirectStandardError = true };
            foreach (var part in Unshare[1..])
            {
                start.ArgumentList.Add(part);
            }
            foreach (var part in new[] { "sh", "-c", "mount -t tmpfs -o size=4k tmpfs /mnt" })
            {
                start.ArgumentList.Add(part);
            }
            using var probe = Process.Start(start)!;
            probe.StandardError.ReadToEnd();
            probe.WaitForExit();
            return probe.ExitCode == 0 ? null : "no private tmpfs can be mounted here (needs root or user namespaces)";
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return "unshare is not installed";
        }
    }
}
