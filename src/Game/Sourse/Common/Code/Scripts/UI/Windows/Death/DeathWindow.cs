namespace Sourse.Common.WindowUI.Death;

/// <summary>The window between the death counter and the death router.</summary>
public sealed class DeathWindow : Window
{
}
