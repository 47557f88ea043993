namespace Sourse.Common.WindowUI;

/// <summary>A window of a scene that a screen router talks to.</summary>
public interface IWindow
{
    void Open();

    void Close();
}
