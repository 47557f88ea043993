/*
 * Checks which links LinkOpener hands to the desktop and how it reports the ones it does not. The
 * opener gets a callback in place of a real process start, so a launch shows up in _launched and a
 * warning in _logged. xUnit builds a new instance for each test case, so both lists start empty.
 */
using System.Diagnostics;
using Cindervale.Engine.Application;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Tests.Application;

public sealed class LinkOpenerTests
{
    private readonly Log _log = new();
    private readonly MemoryLogSink _logged = new();
    private readonly List<ProcessStartInfo> _launched = new();
    private readonly LinkOpener _opener;

    public LinkOpenerTests()
    {
        _log.AddSink(_logged);
        _opener = new LinkOpener(_log, _launched.Add);
    }

    /// <summary>
    /// The link is passed on in its normalised form: scheme and host in lower case, a slash for an
    /// empty path, a space as %20 and a backtick as %60.
    /// </summary>
    [Theory]
    [InlineData("https://yandex.ru/games/developer/12345", "https://yandex.ru/games/developer/12345")]
    [InlineData("HTTPS://Example.com", "https://example.com/")]
    [InlineData("https://example.com/a b;rm -rf ~", "https://example.com/a%20b;rm%20-rf%20~")]
    [InlineData("https://example.com/?q=$(reboot)&x=`id`", "https://example.com/?q=$(reboot)&x=%60id%60")]
    public void HttpsLink_GoesToXdgOpenAsOneArgument(string url, string expectedArgument)
    {
        Assert.True(_opener.Open(url));

        ProcessStartInfo start = Assert.Single(_launched);
        Assert.Equal("xdg-open", start.FileName);
        Assert.False(start.UseShellExecute);
        // ProcessStartInfo accepts either Arguments or ArgumentList, and starting with both filled
        // throws.
        Assert.Equal(string.Empty, start.Arguments);
        Assert.Equal(new[] { expectedArgument }, start.ArgumentList);
        Assert.Empty(_logged.Entries);
    }

    /// <summary>
    /// A leading space is enough for refusal, so the input is not trimmed first. Null and empty
    /// text are refused with a warning too, rather than throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("http://example.com")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.com")]
    [InlineData("example.com")]
    [InlineData("https://")]
    [InlineData("https:///path-only")]
    [InlineData(" https://example.com")]
    [InlineData("--help https://example.com")]
    [InlineData("/usr/bin/xterm")]
    public void AnythingButAnHttpsLink_IsRefusedWithAWarning(string? url)
    {
        Assert.False(_opener.Open(url));

        Assert.Empty(_launched);
        Assert.Contains("refused", Assert.Single(_logged.Messages(LogLevel.Warning)));
    }

    [Fact]
    public void OpenerThatCannotStart_IsAWarningNotACrash()
    {
        // Process.Start throws this exception type when the program is missing.
        var opener = new LinkOpener(_log, _ => throw new System.ComponentModel.Win32Exception(2, "No such file or directory"));

        Assert.False(opener.Open("https://example.com"));

        Assert.Contains("No such file or directory", Assert.Single(_logged.Messages(LogLevel.Warning)));
    }
}
