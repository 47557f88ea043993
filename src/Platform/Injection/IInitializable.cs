namespace Cindervale.Platform.Injection;

/// <summary>
/// A service the scene's container starts once, after every creation and enable step of the scene
/// and before any first-frame step. Only singletons bound under this interface are started, in binding order.
/// </summary>
public interface IInitializable
{
    void Initialize();
}
