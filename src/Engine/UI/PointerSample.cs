using System.Numerics;

namespace Cindervale.Engine.UI;

/// <summary>One pointer as the input state reports it this frame.</summary>
internal readonly record struct PointerSample(int PointerId, Vector2 Position, Vector2 Delta, bool Pressed, bool Released);
