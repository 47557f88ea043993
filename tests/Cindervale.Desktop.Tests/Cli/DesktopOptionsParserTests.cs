/*
 * Pins down how command-line arguments become a DesktopOptions value and what a wrong command line
 * gets in return. The Parse tests call the parser directly and compare either whole option values
 * or the start of a UsageException's message. The Main tests run Program.Main inside the test
 * process with the console streams swapped, then check the exit code and the printed text.
 * Console.Out and Console.Error belong to the whole process, so each swap is undone in a finally
 * block.
 */
using Cindervale.Desktop.Cli;
using Cindervale.Engine.Application;
using Cindervale.Platform.Portal;

namespace Cindervale.Desktop.Tests.Cli;

public sealed class DesktopOptionsParserTests
{
    [Fact]
    public void Parse_GivesDefaults_WhenNoArguments()
    {
        var options = DesktopOptionsParser.Parse([]);

        // Two separate instances are equal here only because DesktopOptions compares by value. The
        // lines below fix the defaults themselves, since a changed default would alter both sides
        // of this comparison alike.
        Assert.Equal(new DesktopOptions(), options);
        Assert.Equal((1280, 720), (options.Width, options.Height));
        Assert.True(options.VSync);
        Assert.Equal(PortalMode.Local, options.Portal);
        Assert.Equal(PortalDevice.Desktop, options.Device);
        Assert.False(options.TouchEmulation);
    }

    [Fact]
    public void Parse_ReadsEveryOption_InBothSpellings()
    {
        // A value may follow as the next argument (--width 800) or after an equals sign
        // (--height=600). Names of enum values are read whatever their case: "None", "tablet" and
        // "russian" all match.
        var options = DesktopOptionsParser.Parse(
        [
            "--fullscreen", "--width", "800", "--height=600", "--no-vsync", "--data-dir", "/tmp/cv",
            "--portal", "None", "--device=tablet", "--system-language", "russian", "--scene", "Hub",
            "--fps", "--screenshot", "out/shot.png", "--frames", "30",
        ]);

        Assert.Equal(
            new DesktopOptions
            {
                Fullscreen = true, Width = 800, Height = 600, VSync = false, DataDir = "/tmp/cv",
                Portal = PortalMode.None, Device = PortalDevice.Tablet, SystemLanguage = SystemLanguage.Russian, Scene = "Hub",
                ShowFps = true, ScreenshotPath = "out/shot.png", Frames = 30,
            },
            options);
        // No argument names touch emulation and the expected value does not set it: it follows
        // from --device=tablet.
        Assert.True(options.TouchEmulation);
    }

    [Theory]
    [InlineData("desktop", PortalDevice.Desktop, false)]
    [InlineData("mobile", PortalDevice.Mobile, true)]
    [InlineData("tablet", PortalDevice.Tablet, true)]
    [InlineData("tv", PortalDevice.Tv, false)]
    public void Parse_TurnsOnTouchEmulation_OnlyForMobileAndTablet(string value, PortalDevice device, bool touch)
    {
        var options = DesktopOptionsParser.Parse(["--device", value]);

        Assert.Equal(device, options.Device);
        Assert.Equal(touch, options.TouchEmulation);
    }

    /// <summary>
    /// The first string is the start of the expected message, the rest are the arguments. After
    /// --width, "--fps" counts as the next option, so the value is missing, while "-5" is taken as
    /// the value and refused as a number. "--device 1" is refused although 1 could be read as an
    /// enum's number. -h and --help count as one option when looking for repeats. U+FFFD is the
    /// character .NET puts in place of bytes it cannot decode as UTF-8.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--windowed'", "--windowed")]
    [InlineData("unknown option 'Hub'", "Hub")]
    [InlineData("--width needs a value", "--width")]
    [InlineData("--width needs a value", "--width", "--fps")]
    [InlineData("--width needs a whole number", "--width", "0")]
    [InlineData("--width needs a whole number", "--width", "-5")]
    [InlineData("--height needs a whole number", "--height", "7x")]
    [InlineData("--height needs a whole number", "--height", "99999")]
    [InlineData("--frames needs a whole number", "--frames", "1.5")]
    [InlineData("Unknown --portal value \"remote\": use one of none, local.", "--portal", "remote")]
    [InlineData("Unknown --device value \"1\": use one of desktop, mobile, tablet, tv.", "--device", "1")]
    [InlineData("--scene needs a non-empty value", "--scene=")]
    [InlineData("--fps takes no value", "--fps=yes")]
    [InlineData("--system-language: \"Klingon\" is not a language name", "--system-language", "Klingon")]
    [InlineData("--screenshot needs --frames", "--screenshot", "a.png")]
    [InlineData("--screenshot writes a PNG", "--screenshot", "a.jpg", "--frames", "3")]
    [InlineData("--scene: there is no scene 'Moon'; the build has Menu, HubLoader, Hub, Level_01_brix, Scorchspire_brix, Sandbox", "--scene", "Moon")]
    [InlineData("--width is given more than once", "--width", "800", "--width=900")]
    [InlineData("--fps is given more than once", "--fps", "--fps")]
    [InlineData("--help is given more than once", "-h", "--help")]
    [InlineData("--data-dir: '/tmp/d\uFFFD' holds bytes that are not UTF-8", "--data-dir", "/tmp/d\uFFFD")]
    [InlineData("--screenshot: 'shot\uFFFD.png' holds bytes that are not UTF-8", "--screenshot=shot\uFFFD.png", "--frames", "1")]
    public void Parse_Throws_WithTheReason_WhenAnOptionIsWrong(string reason, params string[] args)
    {
        var error = Assert.Throws<UsageException>(() => DesktopOptionsParser.Parse(args));

        // Only the start is compared, so a message may go on, for example with the allowed range,
        // without breaking these cases.
        Assert.StartsWith(reason, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Parse_ReadsVersionAndVerbose()
    {
        var options = DesktopOptionsParser.Parse(["--version", "--verbose"]);

        Assert.Equal(new DesktopOptions { ShowVersion = true, Verbose = true }, options);
    }

    /// <summary>
    /// The last two cases rely on Linux, where a new file can be created neither under a missing
    /// /proc directory nor in /sys. They show that the screenshot path is tried before any frame is
    /// drawn; --frames is there because --screenshot is refused without it.
    /// </summary>
    [Theory]
    [InlineData(0, "Cindervale 1.0.0", "--version")]
    [InlineData(0, "Level_01_brix     the road course", "--help")]
    [InlineData(0, "Scorchspire_brix  the tower course", "--help")]
    [InlineData(2, "Cindervale: --scene: there is no scene 'Moon'", "--scene", "Moon")]
    [InlineData(2, "Cindervale: --screenshot: cannot write '/proc/no-such/shot.png': No such file or directory", "--screenshot", "/proc/no-such/shot.png", "--frames", "1")]
    [InlineData(2, "Cindervale: --screenshot: cannot write '/sys/shot.png': Permission denied", "--screenshot", "/sys/shot.png", "--frames", "1")]
    public void Main_AnswersBeforeAnyWindowOpens_WithItsExitCode(int exitCode, string line, params string[] args)
    {
        var (code, output) = RunMain(args);

        Assert.Equal(exitCode, code);
        Assert.Contains(line, output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("--bogus")]
    [InlineData("--width", "wide")]
    [InlineData("--portal")]
    [InlineData("--portal", "remote")]
    [InlineData("--device=phone")]
    public void Main_ExitsWithCode2_AndPrintsUsage_WhenTheCommandLineIsWrong(params string[] args)
    {
        var (code, output) = RunMain(args);

        Assert.Equal(2, code);
        Assert.Contains("usage: Cindervale.Desktop", output, StringComparison.Ordinal);
    }

    [Fact]
    public void Main_SaysSo_AndExitsWith1_WhenStandardOutputIsFull()
    {
        var error = new StringWriter();
        var (previousOut, previousError) = (Console.Out, Console.Error);
        // On Linux each write to /dev/full fails with "No space left on device". The FileStream
        // has no buffer of its own, but the StreamWriter still holds the short version text, so
        // the failure appears only when Main flushes its output before returning.
        using var full = new StreamWriter(new FileStream("/dev/full", FileMode.Open, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0));
        Console.SetOut(full);
        Console.SetError(error);
        try
        {
            // RunMain does not fit here, as it sends both streams to one writer; this test needs
            // output that fails and an error stream that still records.
            Assert.Equal(1, Program.Main(["--version"]));
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }

        // The whole error text is compared, so a stack trace or a second line would fail the test.
        Assert.Equal("Cindervale: cannot write to standard output: No space left on device" + Environment.NewLine, error.ToString());
    }

    // Both streams together: what the person at the terminal reads.
    private static (int Code, string Output) RunMain(string[] args)
    {
        var text = new StringWriter();
        var (previousOut, previousError) = (Console.Out, Console.Error);
        Console.SetOut(text);
        Console.SetError(text);
        try
        {
            // Tuple elements are evaluated from left to right, so the text is read after Main has
            // finished writing; the finally block then restores the console even if Main throws.
            return (Program.Main(args), text.ToString());
        }
        finally
        {
            Console.SetOut(previousOut);
            Console.SetError(previousError);
        }
    }
}
