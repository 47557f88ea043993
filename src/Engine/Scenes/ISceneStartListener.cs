namespace Cindervale.Engine.Scenes;

/// <summary>
/// A component of a scene that takes part in its start: the injection container installs here.
/// Only components of the scene being loaded are called.
/// </summary>
public interface ISceneStartListener
{
    /// <summary>After every object of the scene exists, before any creation step.</summary>
    void OnSceneObjectsBuilt(Scene scene);

    /// <summary>After every creation and enable step of the scene, before any first-frame step.</summary>
    void OnSceneAwake(Scene scene);
}
