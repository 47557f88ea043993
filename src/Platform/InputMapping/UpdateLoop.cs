namespace Cindervale.Platform.InputMapping;

/// <summary>The engine loop whose step runs an action handler.</summary>
public enum UpdateLoop
{
    /// <summary>Once per frame.</summary>
    Update,

    /// <summary>Once per physics step.</summary>
    FixedUpdate,
}
