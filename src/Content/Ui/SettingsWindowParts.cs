using Cindervale.Engine.Core;
using Cindervale.Platform.Widgets;
using Tarnveld.UI;

namespace Cindervale.Content.Ui;

/// <summary>What <see cref="SettingsWindow.Build"/> put into a scene, for the builders that add to it.</summary>
public sealed class SettingsWindowParts
{
    /// <summary>The always-active object with the settings' components (sound, quality, sensitivity, fading, keys).</summary>
    public required GameObject Root { get; init; }

    /// <summary>The window; it starts off.</summary>
    public required ToggledWindow Window { get; init; }

    public required TabGroup Tabs { get; init; }

    /// <summary>The Confirmations page's checkboxes.</summary>
    public required ConfirmationCheckboxes Confirmations { get; init; }

    /// <summary>The HUD button that opens the window.</summary>
    public required GameObject Button { get; init; }

    /// <summary>
    /// In a course, the empty page under the Progress tab: a rectangle of <see cref="SettingsWindow.PageSize"/>
    /// reference units (anchors and pivot at its top left) that shows while the tab is selected; null elsewhere.
    /// </summary>
    public GameObject? ProgressPage { get; init; }
}
