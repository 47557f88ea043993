/*
 * Checks that TextVersion moves only when a Label's characters differ, whichever way each of the
 * two writes came in: through the Text property or through SetText with a character buffer.
 */
using Cindervale.Engine.UI;

namespace Cindervale.Engine.Tests.UI;

public class LabelTests
{
    [Theory]
    // How the text is written first, then again; whether the second write is a change.
    [InlineData("string", "Merhaba", "string", "Merhaba", false)]
    [InlineData("string", "Merhaba", "buffer", "Merhaba", false)]
    [InlineData("buffer", "Merhaba", "string", "Merhaba", false)]
    [InlineData("buffer", "01:23.456", "buffer", "01:23.457", true)]
    [InlineData("string", "Merhaba", "buffer", "", true)]
    [InlineData("buffer", "a long text that outgrows the first buffer", "buffer", "short", true)]
    public void Text_ChangesItsVersion_OnlyWhenTheCharactersChange(string firstWay, string first, string secondWay, string second, bool changes)
    {
        var label = new Label();
        Write(label, firstWay, first);
        var version = label.TextVersion;

        Write(label, secondWay, second);

        Assert.Equal(changes, label.TextVersion != version);
        // Both views must give the second text in full; after a longer first text, none of its
        // tail may remain.
        Assert.Equal(second, label.Characters.ToString());
        Assert.Equal(second, label.Text);
    }

    /// <summary>
    /// ToCharArray makes a new array each time, so the label can find equal text only by comparing
    /// characters, not references.
    /// </summary>
    private static void Write(Label label, string way, string text)
    {
        if (way == "buffer")
        {
            label.SetText(text.ToCharArray());
        }
        else
        {
            label.Text = text;
        }
    }
}
