using System.Diagnostics;

namespace Cindervale.Desktop.Text;

/// <summary>Finds a TrueType font with Cyrillic and Turkic letters on this machine.</summary>
public static class FontLocator
{
    /// <summary>Where Debian's fonts-dejavu-core puts its sans face.</summary>
    public const string DejaVuSansPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";

    private static readonly TimeSpan FcMatchTimeout = TimeSpan.FromSeconds(3);

    /// <summary>fontconfig's choice for Russian sans text, else DejaVu Sans, else null.</summary>
    public static string? Find()
    {
        var matched = AskFontconfig();
        if (matched != null && IsTrueType(matched))
        {
            return matched;
        }

        return File.Exists(DejaVuSansPath) ? DejaVuSansPath : null;
    }

    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add("sans:lang=ru");
        try
        {
            using var process = Process.Start(start);
            if (process == null)
            {
                return null;
            }

            // Read while waiting, so a fontconfig that hangs (a cache rebuild on a slow disk) costs the timeout, not the start.
            var output = process.StandardOutput.ReadToEndAsync();
            _ = process.StandardError.ReadToEndAsync();
            if (!process.WaitForExit(FcMatchTimeout) || !output.Wait(FcMatchTimeout))
            {
                process.Kill(entireProcessTree: true);
                return null;
            }

            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // fontconfig is not installed.
            return null;
        }
    }

    // fontconfig may answer with a bitmap or Type 1 face that raylib's TrueType loader cannot read.
    private static bool IsTrueType(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));
}
