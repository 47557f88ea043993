/*
 * Checks that a RichTextLabel hands its text, size and colour to the Label on the same object,
 * shows null as empty text and refuses unusable font sizes. xUnit builds a new instance for each
 * test, so no host is shared.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;

namespace Cindervale.Platform.Tests.RichText;

public sealed class RichTextLabelTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void TextSizeAndColour_AreThoseOfTheLabelThatDrawsIt()
    {
        var gameObject = _host.World.CreateObject("timer");
        var text = gameObject.AddComponent<RichTextLabel>();

        text.Text = "01:23.456";
        text.FontSize = 48f;
        text.Color = new Color(0f, 1f, 0f);

        // The test adds no Label itself, so this lookup also relies on RichTextLabel having
        // supplied one.
        var label = gameObject.GetComponent<Label>()!;
        Assert.Equal(("01:23.456", 48f, new Color(0f, 1f, 0f)), (label.Text, label.FontSize, label.Color));
    }

    [Fact]
    public void NullText_ShowsNothing()
    {
        var text = _host.World.CreateObject("timer").AddComponent<RichTextLabel>();
        text.Text = null!;
        Assert.Equal(string.Empty, text.Text);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-3f)]
    [InlineData(float.NaN)]
    public void FontSize_MustBePositive(float size)
    {
        // The object's name matters here, as the error must quote it.
        var text = _host.World.CreateObject("timer").AddComponent<RichTextLabel>();
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => text.FontSize = size);
        Assert.Contains("'timer'", error.Message);
    }
}
