/*
 * Recolours one checkpoint when its zone's OnTrigger or its Checkpoint's OnReset fires. Both
 * events lead to MarkReached, which sets the reached state and colours; no path here sets them
 * back. The subscriptions last only while the component is enabled.
 */
using Cindervale.Content.Building;
using Cindervale.Engine.Core;
using Cindervale.Engine.Rendering;
using Cindervale.Platform.RichText;
using Tarnveld;

namespace Cindervale.Content.Courses;

/// <summary>Turns a checkpoint's pad, beacon and number green once it is reached, and keeps them so.</summary>
public sealed class CheckpointColour : Component
{
    private CheckpointTrigger? _zone;
    private Checkpoint? _checkpoint;

    public MeshRenderer? Pad { get; set; }

    public MeshRenderer? Beacon { get; set; }

    public RichTextLabel? Number { get; set; }

    public bool IsReached { get; private set; }

    /// <summary>
    /// Repeated calls assign the same values, so both events may fire for one checkpoint; parts
    /// left null are skipped.
    /// </summary>
    public void MarkReached()
    {
        IsReached = true;
        Paint(Pad);
        Paint(Beacon);
        if (Number is not null)
        {
            Number.Color = Palette.CheckpointReached;
        }
    }

    protected override void OnEnable()
    {
        _checkpoint = GetComponent<Checkpoint>();
        _zone = GetComponentInChildren<CheckpointTrigger>();
        if (_zone is not null)
        {
            _zone.OnTrigger += MarkReached;
        }
        if (_checkpoint is not null)
        {
            // A reset also marks the checkpoint reached; it does not bring back the cyan.
            _checkpoint.OnReset += MarkReached;
        }
    }

    protected override void OnDisable()
    {
        // Uses the references OnEnable stored, so handlers leave the objects they joined and
        // re-enabling does not subscribe twice.
        if (_zone is not null)
        {
            _zone.OnTrigger -= MarkReached;
        }
        if (_checkpoint is not null)
        {
            _checkpoint.OnReset -= MarkReached;
        }
    }

    private static void Paint(MeshRenderer? renderer)
    {
        if (renderer is null)
        {
            return;
        }
        renderer.Material.Color = Palette.CheckpointReached;
        renderer.Material.Emission = Palette.CheckpointReachedGlow;
    }
}
