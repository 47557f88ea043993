/*
 * Walks the command-line arguments once, left to right, and builds an immutable options record,
 * replacing it with a changed copy for each option recognised. Each argument is first split into a
 * name and an optional inline value, then checked for repetition, then handled by a switch that
 * either refuses a value or fetches one and passes it through a checking helper. Rules that span
 * two options run after the walk. Bad input found by these checks surfaces as a UsageException
 * whose message is meant for the person at the terminal.
 */
using System.Globalization;
using Cindervale.Desktop.Hosting;
using Cindervale.Engine.Application;
using Cindervale.Platform.Portal;

namespace Cindervale.Desktop.Cli;

/// <summary>Turns the command line into <see cref="DesktopOptions"/>; both "--name value" and "--name=value" work.</summary>
public static class DesktopOptionsParser
{
    // Keeps a typo such as --width 12800 from asking the driver for a window it cannot make.
    private const int MaxWindowSide = 16384;

    /// <summary>The help text; made when asked for, since listing the scenes loads the game's content.</summary>
    public static string Usage =>
        """
        usage: Cindervale.Desktop [options]
          --fullscreen               open fullscreen
          --width N, --height N      window size in pixels (default 1280x720)
          --no-vsync                 do not wait for the display between frames
          --data-dir DIR             folder for saves, settings and Player.log
          --portal none|local        portal stand-in (default local)
          --device desktop|mobile|tablet|tv
                                     device the portal reports (default desktop);
                                     mobile and tablet emulate touch with the mouse
          --system-language NAME     language name such as Russian or English
          --scene NAME               scene to start in (see below)
          --fps                      show frames per second and frame time
          --screenshot FILE          save a PNG after the last frame (needs --frames)
          --frames N                 draw N frames, then exit
          --verbose                  show every log line on the terminal, not only
                                     warnings and errors (all go to Player.log)
          --version                  print the name and version
          --help                     show this text

        scenes:

        """ + SceneCatalog.Describe();

    /// <summary>Parses <paramref name="args"/>.</summary>
    /// <exception cref="UsageException">An option is unknown, lacks its value or has a bad one.</exception>
    public static DesktopOptions Parse(IReadOnlyList<string> args)
    {
        ArgumentNullException.ThrowIfNull(args);
        // Options that are not given keep the defaults declared on the record.
        var options = new DesktopOptions();
        // Holds names after the inline value is cut off, so "--width=800 --width 900" counts as a
        // repeat; "-h" is stored as "--help" so the two spellings collide as well.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inlineValue = null;
            // Only the first equals sign splits, so "--data-dir=a=b" gives the value "a=b". An
            // argument without the leading dashes stays whole and ends up as an unknown option.
            var equals = arg.IndexOf('=', StringComparison.Ordinal);
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inlineValue = arg[(equals + 1)..];
                arg = arg[..equals];
            }

            // Which of two values would win is a guess; saying so beats guessing.
            if (!seen.Add(arg == "-h" ? "--help" : arg))
            {
                throw new UsageException($"{arg} is given more than once; give it once");
            }

            // Must be called at most once per option: in the two-argument form it moves the loop's
            // own index past the value, so the loop does not read that value as an option.
            string Value()
            {
                if (inlineValue != null)
                {
                    return inlineValue;
                }

                // A following argument that starts with two dashes is taken as the next option, so
                // "--scene --fps" reports a missing value. A value that really starts that way has
                // to be given inline, as in "--data-dir=--odd".
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                {
                    throw new UsageException($"{arg} needs a value");
                }

                return args[++i];
            }

            // Flags call this before changing the options, so "--fps=1" is refused; even "--fps="
            // is, because its inline value is empty rather than null.
            void NoValue()
            {
                if (inlineValue != null)
                {
                    throw new UsageException($"{arg} takes no value, got '{inlineValue}'");
                }
            }

            switch (arg)
            {
                case "--fullscreen": NoValue(); options = options with { Fullscreen = true }; break;
                case "--no-vsync": NoValue(); options = options with { VSync = false }; break;
                case "--fps": NoValue(); options = options with { ShowFps = true }; break;
                case "--bench": NoValue(); options = options with { Bench = true }; break;
                case "--help" or "-h": NoValue(); options = options with { ShowHelp = true }; break;
                case "--version": NoValue(); options = options with { ShowVersion = true }; break;
                case "--verbose": NoValue(); options = options with { Verbose = true }; break;
                case "--width": options = options with { Width = Number(arg, Value(), MaxWindowSide) }; break;
                case "--height": options = options with { Height = Number(arg, Value(), MaxWindowSide) }; break;
                case "--frames": options = options with { Frames = Number(arg, Value(), int.MaxValue) }; break;
                case "--data-dir": options = options with { DataDir = PathText(arg, Value()) }; break;
                case "--system-language": options = options with { SystemLanguage = Checked(arg, SystemLanguageDetector.ParseName, Text(arg, Value())) }; break;
                case "--scene": options = options with { Scene = SceneCatalog.Check(Text(arg, Value())) }; break;
                case "--screenshot": options = options with { ScreenshotPath = PathText(arg, Value()) }; break;
                case PortalOptions.PortalOptionName: options = options with { Portal = Checked(arg, PortalOptions.ParseMode, Value()) }; break;
                case PortalOptions.DeviceOptionName: options = options with { Device = Checked(arg, PortalOptions.ParseDevice, Value()) }; break;
                // No value has been fetched on this path, so the index still points at the option
                // and the message shows it as typed, inline value included.
                default: throw new UsageException($"unknown option '{args[i]}'");
            }
        }

        // Checked after the loop so that the two options may come in either order.
        if (options.ScreenshotPath != null && options.Frames == null)
        {
            throw new UsageException("--screenshot needs --frames N to know when to take it");
        }

        if (options.ScreenshotPath != null && !options.ScreenshotPath.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
        {
            throw new UsageException($"--screenshot writes a PNG; give a file name ending in .png, got '{options.ScreenshotPath}'");
        }

        return options;
    }

    private static int Number(string option, string value, int max)
    {
        // NumberStyles.None admits digits only, so "-5", "+5", " 5" and "1,280" all fail; a number
        // too big for an int fails to parse and gets the same message as one out of range.
        if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var number) || number < 1 || number > max)
        {
            throw new UsageException($"{option} needs a whole number from 1 to {max}, got '{value}'");
        }

        return number;
    }

    private static string Text(string option, string value)
    {
        // Catches values that are present but blank, such as "--scene=", which the value lookup
        // lets through.
        if (string.IsNullOrWhiteSpace(value))
        {
            throw new UsageException($"{option} needs a non-empty value");
        }

        return value;
    }

    // .NET reads the command line as UTF-8 and puts U+FFFD where bytes are not, so such a path would name
    // another file than the one given.
    private static string PathText(string option, string value)
    {
        if (Text(option, value).Contains('\uFFFD', StringComparison.Ordinal))
        {
            throw new UsageException($"{option}: '{value}' holds bytes that are not UTF-8 (shown as \uFFFD), so the game cannot name that path; rename it or give another one");
        }

        return value;
    }

    // The engine and the portal kit know their own names; their messages already list the allowed values.
    private static T Checked<T>(string option, Func<string, T> parse, string value)
    {
        try
        {
            return parse(value);
        }
        catch (ArgumentException error)
        {
            // .NET appends " (Parameter 'name')" to an ArgumentException that carries a parameter
            // name; cutting there keeps an internal name out of the message.
            var reason = error.Message.Split(" (Parameter", 2)[0];
            // The option name is put in front only when the reason does not already mention it, so
            // it is not printed twice.
            throw new UsageException(reason.Contains(option, StringComparison.Ordinal) ? reason : $"{option}: {reason}");
        }
    }
}
