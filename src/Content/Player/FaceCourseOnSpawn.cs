using System.Numerics;
using Cindervale.Engine.Core;
using Tarnveld;
using CameraController = Tarnveld.CameraController;

namespace Cindervale.Content.Player;

/// <summary>
/// After the player is placed at a checkpoint (at the course's start and after every respawn) the camera
/// turns to look the way the course goes on from there, so a player never restarts facing a wall.
/// </summary>
public sealed class FaceCourseOnSpawn : Component
{
    private const float NearSpawn = 1.5f;
    private bool _facedOnce;

    public CameraController? Camera { get; set; }

    public PlayerRespawner? Respawner { get; set; }

    public CheckpointsCollector? Checkpoints { get; set; }

    protected override void OnEnable()
    {
        if (Respawner is not null)
        {
            Respawner.OnRespawn += Face;
        }
    }

    protected override void OnDisable()
    {
        if (Respawner is not null)
        {
            Respawner.OnRespawn -= Face;
        }
    }

    // The respawner places the player in its first-frame step; face after every such step has run.
    protected override void LateUpdate()
    {
        if (!_facedOnce)
        {
            _facedOnce = true;
            Face();
        }
    }

    private void Face()
    {
        if (Camera is null || Respawner is null || Checkpoints is null)
        {
            return;
        }
        var player = Respawner.Transform.Position;
        foreach (var checkpoint in Checkpoints.AllCheckpoints)
        {
            var spawn = checkpoint.SpawnPoint;
            if (spawn is not null && Vector3.Distance(spawn.GetPosition(), player) < NearSpawn)
            {
                Camera.currentYAngle = checkpoint.Transform.EulerAnglesWorld.Y;
                return;
            }
        }
    }
}
