using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>
/// The course scene's play mode and, per mode, its in-memory start level. A mode switch raises
/// <see cref="OnAwakeChoose"/> and then <see cref="OnChooseMode"/>, also when the mode does not change.
/// </summary>
public class ChooserFactory : Component
{
    private SaveSysyemType _saveSysyemType = SaveSysyemType.Speedrun;
    private Dictionary<SaveSysyemType, ISaveFactory<ISaver, ILoader>> _factoriesByTypeSaving = new();

    public event Action? OnAwakeChoose;

    public event Action? OnChooseMode;

    /// <summary>The current play mode; the scene sets the starting one.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The value is neither mode; the loader could not be found later.</exception>
    public SaveSysyemType SaveSysyemType
    {
        get => _saveSysyemType;
        set
        {
            if (!Enum.IsDefined(value))
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, $"ChooserFactory on '{Name}': the play mode must be {nameof(SaveSysyemType.Yandex)} (0) or {nameof(SaveSysyemType.Speedrun)} (1).");
            }
            _saveSysyemType = value;
        }
    }

    public void ChooseMode(SaveSysyemType type)
    {
        if (!_factoriesByTypeSaving.ContainsKey(type))
        {
            return;
        }
        _saveSysyemType = type;
        OnAwakeChoose?.Invoke();
        OnChooseMode?.Invoke();
    }

    public void Reset() => _factoriesByTypeSaving[_saveSysyemType].Reset();

    public ILoader GetLoader() => _factoriesByTypeSaving[_saveSysyemType].Loader;

    public ISaver GetSaver() => _factoriesByTypeSaving[_saveSysyemType].Saver;

    protected override void Awake()
    {
        _factoriesByTypeSaving = new Dictionary<SaveSysyemType, ISaveFactory<ISaver, ILoader>>
        {
            [SaveSysyemType.Speedrun] = new SpeedrunFactory(),
            [SaveSysyemType.Yandex] = new YandexFactory(),
        };
    }
}
