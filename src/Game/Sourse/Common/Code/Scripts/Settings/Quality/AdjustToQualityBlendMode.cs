using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Each background object shows only its child whose index is the quality level.</summary>
public sealed class AdjustToQualityBlendMode : AdjustToQuality
{
    private List<GameObject> _backgrounds = new();

    /// <summary>Set in the scene.</summary>
    public List<GameObject> Backgrounds
    {
        get => _backgrounds;
        set => _backgrounds = value ?? new List<GameObject>();
    }

    /// <summary>An object with fewer children than <paramref name="level"/> + 1 shows none of them.</summary>
    public void SwitchObject(string name, int level)
    {
        foreach (var background in _backgrounds)
        {
            var transform = background.Transform;
            for (var i = 0; i < transform.ChildCount; i++)
            {
                transform.GetChild(i).GameObject.SetActive(i == level);
            }
        }
    }

    protected override void Change()
    {
        var level = World.Quality.Level;
        SwitchObject(World.Quality.Names[level], level);
    }
}
