using Cindervale.Engine.Core;

namespace Cindervale.Content.Building;

/// <summary>
/// Orders the floating labels under its object far to near every frame, each right after its backdrop, so a
/// nearer label and its plate draw over a farther one.
/// </summary>
public sealed class FloatingLabelOrder : Component
{
    private readonly List<FloatingLabel> _labels = new();
    private float[] _distances = Array.Empty<float>();
    private bool _placed;

    protected override void Start()
    {
        GameObject.GetComponentsInChildren(_labels, includeInactive: true);
        _distances = new float[_labels.Count];
    }

    protected override void LateUpdate()
    {
        var camera = World.RenderSettings.MainCamera;
        if (camera is null || _labels.Count < 2)
        {
            return;
        }
        var eye = camera.Transform.Position;
        for (var i = 0; i < _labels.Count; i++)
        {
            _distances[i] = _labels[i].DistanceSquaredFrom(eye);
        }
        // Insertion sort, farthest first: the order changes little from frame to frame.
        var moved = false;
        for (var i = 1; i < _labels.Count; i++)
        {
            var label = _labels[i];
            var distance = _distances[i];
            var j = i - 1;
            while (j >= 0 && _distances[j] < distance)
            {
                _labels[j + 1] = _labels[j];
                _distances[j + 1] = _distances[j];
                j--;
                moved = true;
            }
            _labels[j + 1] = label;
            _distances[j + 1] = distance;
        }
        // Nothing else reorders this canvas once built: the siblings need moving only when the order changed.
        if (_placed && !moved)
        {
            return;
        }
        _placed = true;
        var index = 0;
        foreach (var label in _labels)
        {
            if (label.Backdrop is { } backdrop)
            {
                MoveTo(backdrop, index++);
            }
            MoveTo(label.Transform, index++);
        }
    }

    private static void MoveTo(Transform transform, int index)
    {
        if (transform.SiblingIndex != index)
        {
            transform.SiblingIndex = index;
        }
    }
}
