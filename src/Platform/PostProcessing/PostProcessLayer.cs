/*
 * Holds one antialiasing mode and refuses a number the enum does not name.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Platform.PostProcessing;

/// <summary>The camera's post-processing settings: which antialiasing mode the host should run.</summary>
public sealed class PostProcessLayer : Component
{
    private Antialiasing _antialiasingMode;

    public Antialiasing AntialiasingMode
    {
        get => _antialiasingMode;
        // A cast value such as 4 throws before the assignment, so the earlier mode stays.
        set => _antialiasingMode = Enum.IsDefined(value)
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), (int)value, "Antialiasing modes are None 0, FastApproximate 1, SubpixelMorphological 2 and Temporal 3.");
    }
}
