using Cindervale.Engine.Core;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;

namespace Cindervale.Content.Ui;

/// <summary>
/// Gives a dropdown's options the texts of localized labels that are never drawn, so the options follow the
/// language like every other text. Copies only when a label's text changed, so a frame allocates nothing.
/// </summary>
public sealed class LocalizedDropdownOptions : Component
{
    public Dropdown? Dropdown { get; set; }

    /// <summary>One label per option, in option order.</summary>
    public List<RichTextLabel> Labels { get; } = new();

    protected override void Update()
    {
        if (Dropdown is not { } dropdown)
        {
            return;
        }
        var options = dropdown.Options;
        var changed = false;
        for (var i = 0; i < Labels.Count && i < options.Count; i++)
        {
            var text = Labels[i].Text;
            if (!ReferenceEquals(options[i], text))
            {
                options[i] = text;
                changed = true;
            }
        }
        if (changed)
        {
            dropdown.RefreshShownValue();
        }
    }
}
