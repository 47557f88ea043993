using Cindervale.Engine.Core;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.PostProcessing;

namespace Cindervale.Desktop.Rendering;

/// <summary>
/// Says once, the first time a loaded scene uses post-processing, what the host makes of it: every
/// antialiasing mode maps to its one way of smoothing outlines, and the profile's colour grading is drawn without a pass.
/// The scene in place when it is made counts as loaded (the desktop builds its first scene before drawing starts).
/// </summary>
internal sealed class PostProcessingNotice
{
    public const string Message = "Post-processing: antialiasing modes fast approximate (1), subpixel morphological (2) and temporal (3) all smooth the outlines of solid shapes the host's one way; the profile's exposure and saturation are applied as each surface is drawn, and its vignette over the view.";

    private readonly World _world;
    private bool _told;

    public PostProcessingNotice(World world)
    {
        _world = world;
        world.Scenes.SceneLoaded += Check;
        Check(world.Scenes.ActiveScene);
    }

    private void Check(Scene scene)
    {
        if (_told)
        {
            return;
        }
        if (_world.FindFirst<PostProcessVolume>() is null && _world.FindFirst<PostProcessLayer>() is null)
        {
            return;
        }
        _told = true;
        _world.Log.Info(Message);
    }
}
