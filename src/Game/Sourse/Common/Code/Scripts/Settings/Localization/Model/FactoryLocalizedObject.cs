namespace Tarnveld.Model;

/// <summary>The project's localization asset, which the scene's localization installer binds for the localization router.</summary>
public sealed class FactoryLocalizedObject
{
}
