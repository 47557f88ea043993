using Cindervale.Engine.Core;
using Cindervale.Platform.RichText;

namespace Tarnveld;

/// <summary>Shows a checkpoint's number on its label.</summary>
public class CheckpointDisplayer : Component
{
    private RichTextLabel? _checkpointText;

    /// <summary>Set in the scene: the number label.</summary>
    public RichTextLabel? CheckpointText
    {
        get => _checkpointText;
        set => _checkpointText = value;
    }

    public void SetText(int index)
    {
        if (CheckpointText is not null)
        {
            CheckpointText.Text = index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }
}
