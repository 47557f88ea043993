namespace Tarnveld.Model;

/// <summary>A key with one datum per language.</summary>
public interface ILocalizedObject<T>
{
    string Key { get; }

    IReadOnlyList<T> ObjectByLanguage { get; }
}
