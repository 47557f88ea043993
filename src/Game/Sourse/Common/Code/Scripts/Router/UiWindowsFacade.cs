using Cindervale.Engine.Core;
using Sourse.Common.WindowUI;

namespace Sources.Common.Installers;

/// <summary>The scene's window registry, which the composition roots bind for the screen routers.</summary>
public sealed class UiWindowsFacade : Component, IWindowsFacade
{
    private DefaultWindowsFacade? _registry;

    // Made on first use: the component's name is known only once it sits on its object.
    private DefaultWindowsFacade Registry => _registry ??= new DefaultWindowsFacade($"the window registry on '{Name}'");

    /// <summary>Set in the scene: the scene's windows, in the order lookups try them; every entry must be set.</summary>
    public Window[] Windows
    {
        get => Registry.Windows;
        set => Registry.Windows = value;
    }

    public void Open<T>()
        where T : Window => Registry.Open<T>();

    public void Open<T>(bool closeOther)
        where T : Window => Registry.Open<T>(closeOther);

    public void Close<T>()
        where T : Window => Registry.Close<T>();

    public T? Get<T>()
        where T : Window => Registry.Get<T>();

    public IEnumerable<T> GetAll<T>()
        where T : IWindow => Registry.GetAll<T>();

    public void CloseAll() => Registry.CloseAll();
}
