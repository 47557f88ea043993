namespace Cindervale.Engine.Input;

/// <summary>The raw input of one frame as a back end reports it.</summary>
public sealed class InputSnapshot
{
}
