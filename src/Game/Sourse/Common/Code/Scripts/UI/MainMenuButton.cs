/*
 * Loads the scene by name on click, so "Menu" must match.
 */
using Tarnveld.Common;

namespace Tarnveld;

/// <summary>Loads the menu.</summary>
public class MainMenuButton : Button
{
    protected override void OnClick() => World.Scenes.Load("Menu");
}
