using Tarnveld;

namespace Cindervale.Content.Ui;

/// <summary>The settings' three stored checkboxes that let the speedrun's buttons act without their windows.</summary>
public sealed record ConfirmationCheckboxes(CheckboxStart Start, CheckboxRestart Restart, CheckboxCancel Cancel);
