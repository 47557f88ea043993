using Cindervale.Engine.Core;

namespace Sourse.Common.WindowUI;

/// <summary>
/// Base of the scene's windows. Showing and hiding is each window's own business, so opening and
/// closing through the registry changes nothing on screen; they are not overridable on purpose.
/// </summary>
public abstract class Window : Component, IWindow
{
    public void Open()
    {
    }

    public void Close()
    {
    }
}
