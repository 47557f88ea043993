using Sourse.Common.WindowUI;

namespace Tarnveld.Fall;

/// <summary>The tower's fall button window.</summary>
public sealed class FallWindow : Window
{
}
