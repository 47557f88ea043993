using System.Runtime.CompilerServices;
using Cindervale.Engine.Core;
using Cindervale.Engine.UI;

namespace Cindervale.Platform.Portal;

/// <summary>
/// The portal's graphics-quality choice: a dropdown listing the engine's quality levels by name. Setting a
/// level (from code or by choosing an entry) shows it, makes it the engine's quality level, then raises
/// <see cref="QualityChanged"/>.
/// </summary>
public sealed class PortalQualityDropdown : Component
{
    private static readonly WorldLocal<StrongBox<Action?>> s_qualityChanged = new();

    private readonly Action<int> _chosen;
    private bool _setting;

    public PortalQualityDropdown()
    {
        _chosen = Apply;
    }

    /// <summary>Raised after every quality change made through a dropdown of the world running on this thread.</summary>
    public static event Action? QualityChanged
    {
        add => QualityChangedOf(World.Current).Value += value;
        remove => QualityChangedOf(World.Current).Value -= value;
    }

    /// <summary>The UI dropdown that shows the levels; the one on this object when the scene leaves it empty.</summary>
    public Dropdown? Dropdown { get; set; }

    /// <summary>Shows <paramref name="level"/>, makes it the engine's quality level, then raises <see cref="QualityChanged"/>.</summary>
    public void SetQuality(int level)
    {
        var names = World.Quality.Names;
        if ((uint)level >= (uint)names.Count)
        {
            throw new ArgumentOutOfRangeException(nameof(level), level, $"Quality level must be 0 to {names.Count - 1} ({string.Join(", ", names)}).");
        }
        Apply(level);
    }

    protected override void Awake()
    {
        Dropdown ??= GetComponent<Dropdown>();
        if (Dropdown is null)
        {
            return;
        }
        Dropdown.Options.Clear();
        Dropdown.Options.AddRange(World.Quality.Names);
        Dropdown.Value = World.Quality.Level;
        Dropdown.RefreshShownValue();
    }

    protected override void OnEnable()
    {
        if (Dropdown is not null)
        {
            Dropdown.OnValueChanged += _chosen;
        }
    }

    protected override void OnDisable()
    {
        if (Dropdown is not null)
        {
            Dropdown.OnValueChanged -= _chosen;
        }
    }

    private void Apply(int level)
    {
        // Showing the level changes the dropdown's value, which calls back here; that echo is not a second choice.
        if (_setting)
        {
            return;
        }
        _setting = true;
        try
        {
            if (Dropdown is not null)
            {
                Dropdown.Value = level;
            }
            World.Quality.SetLevel(level, applyExpensiveChanges: true);
        }
        finally
        {
            _setting = false;
        }
        QualityChangedOf(World).Value?.Invoke();
    }

    private static StrongBox<Action?> QualityChangedOf(World world) => s_qualityChanged.GetOrCreate(world, static _ => new StrongBox<Action?>());
}
