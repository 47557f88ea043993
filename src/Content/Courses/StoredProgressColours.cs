using Cindervale.Engine.Core;
using Sources.Core.Save.Data;
using Tarnveld;
using Tarnveld.Level;
using Tarnveld.Level.Loader;
using Tarnveld.Level.Model;

namespace Cindervale.Content.Courses;

/// <summary>At the course's start, shows as reached every checkpoint up to the furthest one stored from earlier runs.</summary>
public sealed class StoredProgressColours : Component
{
    public CheckpointsCollector? Collector { get; set; }

    protected override void Start()
    {
        if (Collector is null)
        {
            return;
        }
        var level = new SceneLevel(new JsonSaverData<AvailableLevels>(), LevelName.Get).LoadData().Level;
        var checkpoints = Collector.AllCheckpoints;
        for (var i = 0; i <= level && i < checkpoints.Count; i++)
        {
            checkpoints[i].GetComponent<CheckpointColour>()?.MarkReached();
        }
    }
}
