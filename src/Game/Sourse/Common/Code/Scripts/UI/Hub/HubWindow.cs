using Sourse.Common.WindowUI;

namespace Tarnveld.UI.Hub;

/// <summary>The hub's tower door window.</summary>
public sealed class HubWindow : Window
{
}
