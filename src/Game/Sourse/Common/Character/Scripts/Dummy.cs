using System.Numerics;
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>The left-behind body; its parts are set in its template.</summary>
public class Dummy : Component
{
    private GameObject? _modelRoot;
    private GameObject? _cameraControls;

    /// <summary>Set in the template: the body's visual model.</summary>
    public GameObject? ModelRoot
    {
        get => _modelRoot;
        set => _modelRoot = value;
    }

    /// <summary>Set in the template: the body's camera rig.</summary>
    public GameObject? CameraControls
    {
        get => _cameraControls;
        set => _cameraControls = value;
    }

    /// <summary>Places the body, its model and its camera rig at world positions; rotations stay.</summary>
    public void SetPositions(Vector3 dummyPos, Vector3 modelPos, Vector3 cameraControls)
    {
        Transform.Position = dummyPos;
        SceneValue.Require(ModelRoot, this, nameof(ModelRoot)).Transform.Position = modelPos;
        SceneValue.Require(CameraControls, this, nameof(CameraControls)).Transform.Position = cameraControls;
    }
}
