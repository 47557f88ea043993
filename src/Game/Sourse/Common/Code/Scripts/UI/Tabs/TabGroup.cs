using Cindervale.Engine.Core;

namespace Tarnveld.UI;

/// <summary>
/// A strip of tabs over a list of pages: the selected tab shows the page whose index is the tab's place among its
/// parent's children, every other page hides.
/// </summary>
public sealed class TabGroup : Component
{
    private List<TabButton>? _tabButtons;
    private List<GameObject> _tabPages = new();
    private TabButton? _selectedTab;

    /// <summary>Raised after every reset of the tabs.</summary>
    public event Action? OnReset;

    /// <summary>Every tab adds itself on creation; a tab also listed here then stands twice.</summary>
    public List<TabButton>? TabButtons
    {
        get => _tabButtons;
        set => _tabButtons = value;
    }

    /// <summary>Set in the scene.</summary>
    public List<GameObject> TabPages
    {
        get => _tabPages;
        set => _tabPages = value ?? new List<GameObject>();
    }

    /// <summary>May be set in the scene; else the first tab is selected before the first frame.</summary>
    public TabButton? SelectedTab
    {
        get => _selectedTab;
        set => _selectedTab = value;
    }

    public void Subscribe(TabButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _tabButtons ??= new List<TabButton>();
        _tabButtons.Add(button);
    }

    public void OnTabSelected(TabButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        _selectedTab = button;
        ResetTabs();
        button.Select();
    }

    public void ResetTabs()
    {
        if (_tabButtons is not null)
        {
            foreach (var button in _tabButtons)
            {
                if (IsAlive(_selectedTab) && button == _selectedTab)
                {
                    button.Select();
                }
                else
                {
                    button.Deselect();
                }
            }
        }
        var page = IsAlive(_selectedTab) ? _selectedTab.Transform.SiblingIndex : -1;
        for (var i = 0; i < _tabPages.Count; i++)
        {
            _tabPages[i].SetActive(i == page);
        }
        OnReset?.Invoke();
    }

    protected override void Start()
    {
        if (!IsAlive(_selectedTab))
        {
            // A strip without tabs has nothing to show.
            if (_tabButtons is not { Count: > 0 })
            {
                return;
            }
            _selectedTab = _tabButtons[0];
        }
        ResetTabs();
    }
}
