using Cindervale.Engine.Core;

namespace Cindervale.Platform.PostProcessing;

/// <summary>Holds the colour grading the host draws the scene with; the profile may be replaced at any time.</summary>
public sealed class PostProcessVolume : Component
{
    /// <summary>The grading in force; none leaves the picture as drawn.</summary>
    public PostProcessProfile? Profile { get; set; }
}
