namespace Cindervale.Engine.Rendering;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until a clip that starts on it consumes it, or it is reset.</summary>
    Trigger,
}
