using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>Poses <paramref name="target"/> for <paramref name="time"/> seconds into a clip, reading the animator's parameters as it likes.</summary>
public delegate void TransformCurve(Transform target, float time, AnimatorParameters parameters);
