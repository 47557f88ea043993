namespace Tarnveld;

/// <summary>The further of an offered level and the one already stored.</summary>
public sealed class NewerSavableLevelHanlder : ISavableLevel
{
    private readonly ISavableLevel _savableLevel;
    private readonly ILoader _loader;

    public NewerSavableLevelHanlder(ISavableLevel savableLevel, ILoader loader)
    {
        _savableLevel = savableLevel;
        _loader = loader;
    }

    public int GiveSavedIndex() => Math.Max(_savableLevel.GiveSavedIndex(), _loader.GetSavableLevel());
}
