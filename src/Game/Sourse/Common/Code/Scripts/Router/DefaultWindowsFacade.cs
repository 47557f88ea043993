/*
 * Finds windows by type in an ordered array and opens or closes them. Open and Close go through
 * GetOpenable, which turns a null from Get into an exception. Get and CloseAll read each entry
 * through Require, which throws on an unset one. The owner text serves these messages alone. Until
 * Windows is set the array is empty, so Get throws and CloseAll does nothing.
 */
using Cindervale.Engine.Core;
using Sourse.Common.WindowUI;

namespace Sources.Common.Installers;

/// <summary>A window registry held as plain data; <see cref="UiWindowsFacade"/> keeps its windows in one of these.</summary>
[Serializable]
public sealed class DefaultWindowsFacade : IWindowsFacade
{
    private readonly string _owner;
    private Window[] _windows = Array.Empty<Window>();

    public DefaultWindowsFacade()
        : this("the default window registry")
    {
    }

    internal DefaultWindowsFacade(string owner)
    {
        _owner = owner;
    }

    /// <summary>Set in the scene, in the order lookups try them; every entry must be set.</summary>
    public Window[] Windows
    {
        get => _windows;
        set => _windows = value ?? throw new ArgumentNullException(nameof(value), "Give the registry a list of windows (it may be empty).");
    }

    public void Open<T>()
        where T : Window => GetOpenable<T>().Open();

    public void Open<T>(bool closeOther)
        where T : Window
    {
        if (closeOther)
        {
            // Closing comes first because the target sits in the same list and would be shut again
            // if it were opened before.
            CloseAll();
        }
        Open<T>();
    }

    public void Close<T>()
        where T : Window => GetOpenable<T>().Close();

    public T? Get<T>()
        where T : Window
    {
        for (var i = 0; i < _windows.Length; i++)
        {
            var window = Require(i);
            if (EngineObject.IsAlive(window.GetComponent<T>()))
            {
                // The first match wins even when it is another component on the window's object.
                return window as T;
            }
        }
        throw new InvalidOperationException($"{_owner} lists no window whose object carries a {typeof(T).Name}: add that window to its windows in the scene.");
    }

    public IEnumerable<T> GetAll<T>()
        where T : IWindow
    {
        // An unset entry fails the type test and is skipped, whereas Get throws when it reaches
        // one.
        foreach (var window in _windows)
        {
            if (window is T match)
            {
                yield return match;
            }
        }
    }

    public void CloseAll()
    {
        // With entry 2 unset, windows 0 and 1 are already closed when Require throws, and window 3
        // is left as it was.
        for (var i = 0; i < _windows.Length; i++)
        {
            Require(i).Close();
        }
    }

    private T GetOpenable<T>()
        where T : Window =>
        Get<T>() ?? throw new NullReferenceException($"The first window of {_owner} whose object carries a {typeof(T).Name} is not itself a {typeof(T).Name}: list the {typeof(T).Name} before it.");

    private Window Require(int index) =>
        _windows[index] ?? throw new NullReferenceException($"Window {index} of {_owner} is not set: set every entry of its windows in the scene.");
}
