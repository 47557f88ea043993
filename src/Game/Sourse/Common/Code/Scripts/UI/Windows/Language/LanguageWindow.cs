namespace Sourse.Common.WindowUI.Language;

/// <summary>The language button's window.</summary>
public sealed class LanguageWindow : Window
{
}
