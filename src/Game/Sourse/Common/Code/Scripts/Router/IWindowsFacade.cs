using Sourse.Common.WindowUI;

namespace Sources.Common.Installers;

/// <summary>The scene's window registry as the screen routers see it.</summary>
public interface IWindowsFacade
{
    void Open<T>()
        where T : Window;

    /// <param name="closeOther">Close every listed window first.</param>
    void Open<T>(bool closeOther)
        where T : Window;

    void Close<T>()
        where T : Window;

    /// <summary>
    /// The first listed window whose object carries a <typeparamref name="T"/>, as a <typeparamref name="T"/>:
    /// null when that window is itself of another type.
    /// </summary>
    /// <exception cref="InvalidOperationException">No listed window's object carries a <typeparamref name="T"/>.</exception>
    T? Get<T>()
        where T : Window;

    /// <summary>The listed windows that are themselves <typeparamref name="T"/>, in order, evaluated lazily.</summary>
    IEnumerable<T> GetAll<T>()
        where T : IWindow;

    void CloseAll();
}
