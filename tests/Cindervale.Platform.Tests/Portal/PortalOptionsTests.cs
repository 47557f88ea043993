/*
 * Checks how the text values of the portal and device options become enum values, and that an
 * unknown text fails with a message listing the allowed ones.
 */
using Cindervale.Platform.Portal;

namespace Cindervale.Platform.Tests.Portal;

public class PortalOptionsTests
{
    /// <summary>
    /// Upper and lower case are treated alike.
    /// </summary>
    [Theory]
    [InlineData("none", PortalMode.None)]
    [InlineData("local", PortalMode.Local)]
    [InlineData("LOCAL", PortalMode.Local)]
    public void ParseMode_KnownValues(string value, PortalMode expected) => Assert.Equal(expected, PortalOptions.ParseMode(value));

    [Theory]
    [InlineData("desktop", PortalDevice.Desktop)]
    [InlineData("mobile", PortalDevice.Mobile)]
    [InlineData("tablet", PortalDevice.Tablet)]
    [InlineData("tv", PortalDevice.Tv)]
    [InlineData("TV", PortalDevice.Tv)]
    public void ParseDevice_KnownValues(string value, PortalDevice expected) => Assert.Equal(expected, PortalOptions.ParseDevice(value));

    /// <summary>
    /// Text is not trimmed, so " local" fails. "1" fails too, although Enum.Parse would accept a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("web")]
    [InlineData("")]
    [InlineData(" local")]
    [InlineData("1")]
    public void ParseMode_UnknownValue_ThrowsListingAllowedValues(string value)
    {
        var error = Assert.Throws<ArgumentException>(() => PortalOptions.ParseMode(value));
        // The message must quote the option and the text as given, so that a stray space can be
        // seen.
        Assert.Contains($"--portal value \"{value}\"", error.Message);
        Assert.Contains("none, local", error.Message);
    }

    /// <summary>
    /// "tvs" shows that the whole word must match, not just its beginning.
    /// </summary>
    [Theory]
    [InlineData("phone")]
    [InlineData("")]
    [InlineData("0")]
    [InlineData("tvs")]
    public void ParseDevice_UnknownValue_ThrowsListingAllowedValues(string value)
    {
        var error = Assert.Throws<ArgumentException>(() => PortalOptions.ParseDevice(value));
        Assert.Contains($"--device value \"{value}\"", error.Message);
        Assert.Contains("desktop, mobile, tablet, tv", error.Message);
    }
}
