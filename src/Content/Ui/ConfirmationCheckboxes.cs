using Tarnveld;

namespace Cindervale.Content.Ui;

/// <summary>The settings' three stored checkboxes, for the speedrun's windows that they let the player skip.</summary>
public sealed record ConfirmationCheckboxes(CheckboxStart Start, CheckboxRestart Restart, CheckboxCancel Cancel);
