using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld;

/// <summary>The panel's finish block, read from the course's progress entry (created when missing).</summary>
public sealed class ReturnerRerunInformation : ReturnerInformation
{
    private readonly InformationTexts? _texts;
    private SceneLevel? _sceneLevel;

    /// <param name="texts">The panel's texts in the current language; a key with no text shows as the key.</param>
    public ReturnerRerunInformation(InformationTexts? texts) => _texts = texts;

    public override string GiveInfomraiton()
    {
        // Made once: the panel asks every counted second, and each load reads the entry afresh anyway.
        _sceneLevel ??= new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get);
        var data = _sceneLevel.LoadData();
        if (!data.IsCurrentGameFinished)
        {
            return InformationTexts.Format(_texts, InformationTexts.NotFinished);
        }
        // English needs "1 time" but "3 times"; the other languages give both forms the same text.
        return InformationTexts.Format(_texts, data.GamesFinished == 1 ? InformationTexts.FinishedOnce : InformationTexts.FinishedMany, data.GamesFinished);
    }
}
