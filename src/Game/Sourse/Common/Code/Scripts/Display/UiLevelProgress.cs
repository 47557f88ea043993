using System.Globalization;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Engine.UI;
using Cindervale.Platform.RichText;
using Cindervale.Platform.Widgets;

namespace Tarnveld;

/// <summary>
/// The checkpoint progress bar: a numbered tile per checkpoint up to the current one, a "?" tile for the
/// next, and the player marker on the current tile. Rebuilt each time it is shown.
/// </summary>
public sealed class UiLevelProgress : Component
{
    private static readonly WorldLocal<UiLevelProgress> s_instance = new();

    private Transform? parentForLevels;
    private Template? oneLevelProgressPrefab;
    private GameObject? barItemYou;
    private List<Color> colorsList = new();
    private CheckpointsCollector? _checkpointsCollector;
    private RectTransform? testRect;
    private bool _isStarted;

    /// <summary>The bar created last.</summary>
    public static UiLevelProgress? Instance => EngineObject.IsAlive(s_instance.Value) ? s_instance.Value : null;

    /// <summary>Set in the scene: the parent of the tiles.</summary>
    public Transform? ParentForLevels
    {
        get => parentForLevels;
        set => parentForLevels = value;
    }

    /// <summary>Set in the scene: one tile, a <see cref="UiOneLevelProgress"/>.</summary>
    public Template? OneLevelProgressPrefab
    {
        get => oneLevelProgressPrefab;
        set => oneLevelProgressPrefab = value;
    }

    /// <summary>Set in the scene: the player marker.</summary>
    public GameObject? BarItemYou
    {
        get => barItemYou;
        set => barItemYou = value;
    }

    /// <summary>Set in the scene: the tile colours, cycled.</summary>
    public List<Color> ColorsList
    {
        get => colorsList;
        set => colorsList = value ?? new List<Color>();
    }

    /// <summary>Set in the scene.</summary>
    public CheckpointsCollector? CheckpointsCollector
    {
        get => _checkpointsCollector;
        set => _checkpointsCollector = value;
    }

    /// <summary>The rectangle of the last tile or marker placed.</summary>
    public RectTransform? TestRect => testRect;

    protected override void Awake() => s_instance.Value = this;

    protected override void OnEnable()
    {
        if (_isStarted)
        {
            CleanUp();
            FillLevels();
        }
    }

    protected override void Start()
    {
        CleanUp();
        FillLevels();
        _isStarted = true;
    }

    private void CleanUp()
    {
        if (parentForLevels is null)
        {
            return;
        }
        // Backwards, so a marker moved out of a tile (even into this parent) is not among those still to visit.
        for (var i = parentForLevels.ChildCount - 1; i >= 0; i--)
        {
            var child = parentForLevels.GetChild(i).GameObject;
            if (barItemYou is not null && barItemYou.Transform.IsChildOf(child.Transform))
            {
                // The marker is no tile: take it out before its tile goes, or it would go with it.
                barItemYou.Transform.SetParent(Transform, worldPositionStays: false);
                if (child == barItemYou)
                {
                    continue;
                }
            }
            World.Destroy(child);
        }
    }

    private void FillLevels()
    {
        Log.Info("UiLevelProgress : FillLevels");
        // Hidden until it stands on a tile, so an empty bar shows no marker.
        barItemYou?.SetActive(false);
        if (_checkpointsCollector is null
            || !_checkpointsCollector.TryGetAllCheckpoints(out var checkpoints)
            || !_checkpointsCollector.TryGetCheckpoint(out var current))
        {
            return;
        }
        var currentIndex = Math.Max(0, checkpoints.IndexOf(current!));
        var colour = 0;
        for (var i = 0; i < checkpoints.Count; i++)
        {
            var tile = CreateCheckPoint(ColourAt(colour), (i + 1).ToString(CultureInfo.InvariantCulture));
            // The index wraps one step before the end, so the list's last colour never shows.
            colour = colour + 1 < colorsList.Count - 1 ? colour + 1 : 0;
            if (i == currentIndex)
            {
                CreateCheckPoint(ColourAt(colour), "?");
                RefreshPlayerPos(tile);
                return;
            }
        }
    }

    private Color ColourAt(int index) => index < colorsList.Count ? colorsList[index] : Color.White;

    private UiOneLevelProgress? CreateCheckPoint(Color color, string text)
    {
        if (oneLevelProgressPrefab is null)
        {
            Log.Error("UiLevelProgress : CreateCheckPoint : oneLevelProgressPrefab == NULL");
            return null;
        }
        var tile = World.Instantiate(oneLevelProgressPrefab, parentForLevels);
        var box = tile.GetComponent<BoxGraphic>();
        if (box is not null)
        {
            box.Color = color;
        }
        var label = tile.GetComponentInChildren<RichTextLabel>(includeInactive: true);
        if (label is not null)
        {
            label.Text = text;
        }
        testRect = tile.GetComponent<RectTransform>();
        return tile.GetComponent<UiOneLevelProgress>();
    }

    private void RefreshPlayerPos(UiOneLevelProgress? lastLevelUiItem)
    {
        Log.Info("UiLevelProgress : RefreshPlayerPos");
        if (lastLevelUiItem is null)
        {
            Log.Error("UiLevelProgress : RefreshPlayerPos : lastLevelUiItem == NULL");
            return;
        }
        if (barItemYou is null)
        {
            return;
        }
        barItemYou.Transform.SetParent(lastLevelUiItem.DummyParentForPlayer ?? lastLevelUiItem.Transform, worldPositionStays: false);
        barItemYou.Transform.LocalPosition = System.Numerics.Vector3.Zero;
        var rect = barItemYou.GetComponent<RectTransform>();
        if (rect is not null)
        {
            rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        }
        testRect = rect;
        barItemYou.SetActive(true);
    }
}
