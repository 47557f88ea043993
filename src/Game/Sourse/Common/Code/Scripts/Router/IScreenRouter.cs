namespace Sources.Common.Installers;

/// <summary>Connects one window of a scene with stored data and services; started once per scene load.</summary>
public interface IScreenRouter
{
    void Initialize();
}
