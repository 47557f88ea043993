using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;

namespace Tarnveld;

/// <summary>
/// Leaves a body behind where the player died. A body that has hidden itself since (<see cref="TimedHiding"/>) is
/// shown again rather than a new one made, so a death builds no objects once a few bodies exist.
/// </summary>
public class PlayerDeath : Component
{
    private readonly List<GameObject> _bodies = new();
    private GameObject? _objectToDisable;
    private GameObject? _playerRoot;
    private GameObject? _modelRoot;
    private GameObject? _cameraControls;
    private Template? _dummyPrefab;

    /// <summary>Set in the scene: hidden at death; what shows it again is the scene's business.</summary>
    public GameObject? ObjectToDisable
    {
        get => _objectToDisable;
        set => _objectToDisable = value;
    }

    /// <summary>Set in the scene: the player's root, visual model and camera rig objects.</summary>
    public GameObject? PlayerRoot
    {
        get => _playerRoot;
        set => _playerRoot = value;
    }

    public GameObject? ModelRoot
    {
        get => _modelRoot;
        set => _modelRoot = value;
    }

    public GameObject? CameraControls
    {
        get => _cameraControls;
        set => _cameraControls = value;
    }

    /// <summary>Set in the scene: the left-behind body, whose root carries a <see cref="Dummy"/>.</summary>
    public Template? DummyPrefab
    {
        get => _dummyPrefab;
        set => _dummyPrefab = value;
    }

    /// <summary>Bound in the scene: hides the object to disable and spawns the body at the player's current placement.</summary>
    public void PlayDead()
    {
        var template = DummyPrefab ?? throw new InvalidOperationException($"PlayerDeath on '{Name}' has no DummyPrefab: set the left-behind body's template in the scene.");
        var playerRoot = SceneValue.Require(PlayerRoot, this, nameof(PlayerRoot));
        var modelRoot = SceneValue.Require(ModelRoot, this, nameof(ModelRoot));
        var cameraControls = SceneValue.Require(CameraControls, this, nameof(CameraControls));
        SceneValue.Require(ObjectToDisable, this, nameof(ObjectToDisable)).SetActive(false);
        var body = HiddenBody() ?? NewBody(template);
        var dummy = body.GetComponent<Dummy>() ?? throw new InvalidOperationException($"The template '{template.Name}' given to PlayerDeath on '{Name}' has no Dummy on its root: add one.");
        dummy.SetPositions(playerRoot.Transform.Position, modelRoot.Transform.Position, cameraControls.Transform.Position);
    }

    private GameObject? HiddenBody()
    {
        _bodies.RemoveAll(static body => !EngineObject.IsAlive(body));
        foreach (var body in _bodies)
        {
            if (!body.ActiveSelf)
            {
                body.SetActive(true);
                return body;
            }
        }
        return null;
    }

    private GameObject NewBody(Template template)
    {
        var body = World.Instantiate(template);
        _bodies.Add(body);
        return body;
    }
}
