using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;

namespace Tarnveld;

/// <summary>A party ball takes a random fully saturated colour.</summary>
public class PartyBall : Component
{
    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>() ?? GetComponentInChildren<MeshRenderer>();
        if (renderer is not null)
        {
            renderer.Material.Color = Color.FromHsv(Random.Shared.NextSingle(), 1f, 1f);
        }
    }
}
