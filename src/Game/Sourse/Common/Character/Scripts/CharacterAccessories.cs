using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Tarnveld.Character;

/// <summary>
/// Shows the crown once the current course has been finished and the skull once the player has died on it at
/// least <see cref="DeathCountToAchieve"/> times. Decided once per scene load: a finish or a death shows on the next.
/// </summary>
public sealed class CharacterAccessories : Component
{
    private GameObject? _crown;
    private GameObject? _skull;
    private int _deathCountToAchieve;
    private SceneLevel? _sceneLevel;
    private LevelData? _data;

    /// <summary>Set in the scene.</summary>
    public GameObject? Crown
    {
        get => _crown;
        set => _crown = value;
    }

    /// <summary>Set in the scene.</summary>
    public GameObject? Skull
    {
        get => _skull;
        set => _skull = value;
    }

    /// <summary>Set in the scene: all deaths of the course from which the skull shows; 0 or less shows it always.</summary>
    public int DeathCountToAchieve
    {
        get => _deathCountToAchieve;
        set => _deathCountToAchieve = value;
    }

    protected override void Start()
    {
        _sceneLevel = new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get);
        _data = _sceneLevel.LoadData();
        SceneValue.Require(_crown, this, nameof(Crown)).SetActive(_data.GamesFinished > 0);
        SceneValue.Require(_skull, this, nameof(Skull)).SetActive(_data.MaxDeathCount >= _deathCountToAchieve);
    }
}
