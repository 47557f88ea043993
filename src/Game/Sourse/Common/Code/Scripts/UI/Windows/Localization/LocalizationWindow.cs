namespace Sourse.Common.WindowUI.Localization;

/// <summary>The window that holds the scene's localized views.</summary>
public sealed class LocalizationWindow : Window
{
}
