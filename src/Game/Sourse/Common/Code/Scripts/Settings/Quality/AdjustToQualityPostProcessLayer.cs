using Cindervale.Platform.PostProcessing;

namespace Tarnveld;

/// <summary>The camera's antialiasing follows the quality level: none, fast approximate, temporal; higher levels leave it.</summary>
public sealed class AdjustToQualityPostProcessLayer : AdjustToQuality
{
    private PostProcessLayer? _layer;

    /// <summary>Set in the scene.</summary>
    public PostProcessLayer? Layer
    {
        get => _layer;
        set => _layer = value;
    }

    protected override void Change()
    {
        var layer = SceneValue.Require(_layer, this, nameof(Layer));
        switch (World.Quality.Level)
        {
            case 0:
                layer.AntialiasingMode = Antialiasing.None;
                break;
            case 1:
                layer.AntialiasingMode = Antialiasing.FastApproximate;
                break;
            case 2:
                layer.AntialiasingMode = Antialiasing.Temporal;
                break;
        }
    }
}
