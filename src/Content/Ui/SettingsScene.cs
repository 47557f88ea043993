namespace Cindervale.Content.Ui;

/// <summary>Which kind of scene a settings window is built for: where its button sits and which extras it has.</summary>
public enum SettingsScene
{
    /// <summary>The button under the menu's own; no way back to the menu.</summary>
    Menu,

    /// <summary>The button top left; a Main menu button.</summary>
    Hub,

    /// <summary>The button top left beside the Hub button; a Main menu button and the Progress page.</summary>
    Course,
}
