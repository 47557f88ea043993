using Cindervale.Engine.Core;
using Tarnveld.UI;

namespace Tarnveld;

/// <summary>Has a layout rebuilt before the first frame and after every tab change of its group.</summary>
public sealed class RefreshLayoutOnTab : Component
{
    private readonly Action _refresh;
    private TabGroup? _tabGroup;
    private RefreshLayout? _refreshLayout;
    private TabGroup? _listeningTo;

    public RefreshLayoutOnTab()
    {
        _refresh = Refresh;
    }

    /// <summary>Set in the scene, or the one on this object.</summary>
    public TabGroup? TabGroup
    {
        get => _tabGroup;
        set => _tabGroup = value;
    }

    /// <summary>Set in the scene.</summary>
    public RefreshLayout? RefreshLayout
    {
        get => _refreshLayout;
        set => _refreshLayout = value;
    }

    public void Refresh() => SceneValue.Require(_refreshLayout, this, nameof(RefreshLayout)).Refresh();

    protected override void Awake() => Utility.GetComponent(GameObject, ref _tabGroup);

    protected override void OnEnable()
    {
        _listeningTo = SceneValue.Require(_tabGroup, this, nameof(TabGroup));
        _listeningTo.OnReset += _refresh;
    }

    protected override void OnDisable()
    {
        if (_listeningTo is not null)
        {
            _listeningTo.OnReset -= _refresh;
            _listeningTo = null;
        }
    }

    protected override void Start() => Refresh();
}
