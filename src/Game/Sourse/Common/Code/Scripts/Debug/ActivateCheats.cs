using System.Collections;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Routines;

namespace Tarnveld;

/// <summary>Shows or hides a cheat object once each time a held chord of keys is released.</summary>
public sealed class ActivateCheats : Component
{
    private readonly List<Key> _activeKeys = new();
    private RoutineHandle? _toggle;
    private GameObject? _cheatSceneObject;
    private readonly List<Key> _keys = new();
    private bool _isActive;

    /// <summary>Set in the scene: the object the chord shows and hides.</summary>
    public GameObject? CheatSceneObject
    {
        get => _cheatSceneObject;
        set => _cheatSceneObject = value;
    }

    /// <summary>Set in the scene: the chord.</summary>
    public List<Key> Keys => _keys;

    /// <summary>Set in the scene: whether the cheat object is meant to be shown; alone decides its state after each flip.</summary>
    public bool IsActive
    {
        get => _isActive;
        set => _isActive = value;
    }

    /// <summary>The chord keys held now, in the order they went down.</summary>
    public IReadOnlyList<Key> ActiveKeys => _activeKeys;

    private bool ChordHeld => _activeKeys.Count == Keys.Count;

    protected override void Update()
    {
        for (var i = 0; i < Keys.Count; i++)
        {
            var key = Keys[i];
            if (Input.GetKeyDown(key))
            {
                _activeKeys.Add(key);
            }
            else if (Input.GetKeyUp(key))
            {
                _activeKeys.Remove(key);
            }
        }
        // A waiting toggle already waits for the release, so it is only started when none runs: no routine per frame.
        if (ChordHeld && (_toggle is null || !_toggle.IsRunning))
        {
            _toggle = StartRoutine(Toggle());
        }
    }

    private IEnumerator Toggle()
    {
        while (ChordHeld)
        {
            yield return null;
        }
        IsActive = !IsActive;
        CheatSceneObject?.SetActive(IsActive);
    }
}
