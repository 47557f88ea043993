using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Tarnveld;

/// <summary>Leaves a body behind where the player died.</summary>
public class PlayerDeath : Component
{
    /// <summary>Set in the scene: hidden at death; what shows it again is the scene's business.</summary>
    public GameObject? ObjectToDisable { get; set; }

    /// <summary>Set in the scene: the player's root, visual model and camera rig objects.</summary>
    public GameObject? PlayerRoot { get; set; }

    public GameObject? ModelRoot { get; set; }

    public GameObject? CameraControls { get; set; }

    /// <summary>Set in the scene: the left-behind body, whose root carries a <see cref="Dummy"/>.</summary>
    public Template? DummyPrefab { get; set; }

    /// <summary>Bound in the scene: hides the object to disable and spawns the body at the player's current placement.</summary>
    public void PlayDead()
    {
        var template = DummyPrefab ?? throw new InvalidOperationException($"PlayerDeath on '{Name}' has no DummyPrefab: set the left-behind body's template in the scene.");
        var playerRoot = SceneValue.Require(PlayerRoot, this, nameof(PlayerRoot));
        var modelRoot = SceneValue.Require(ModelRoot, this, nameof(ModelRoot));
        var cameraControls = SceneValue.Require(CameraControls, this, nameof(CameraControls));
        SceneValue.Require(ObjectToDisable, this, nameof(ObjectToDisable)).SetActive(false);
        var body = World.Instantiate(template);
        var dummy = body.GetComponent<Dummy>() ?? throw new InvalidOperationException($"The template '{template.Name}' given to PlayerDeath on '{Name}' has no Dummy on its root: add one.");
        dummy.SetPositions(playerRoot.Transform.Position, modelRoot.Transform.Position, cameraControls.Transform.Position);
    }
}
