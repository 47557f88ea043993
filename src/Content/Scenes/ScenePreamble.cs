using System.Numerics;
using Cindervale.Content.Ads;
using Cindervale.Content.Audio;
using Cindervale.Content.Building;
using Cindervale.Engine.Scenes;
using Cindervale.Platform.Effects;
using Cindervale.Platform.PostProcessing;
using Tarnveld;

namespace Cindervale.Content.Scenes;

/// <summary>
/// What every scene builds first: the ad path (first, so whichever scene a run starts in has it), light and sky,
/// the progress-reset switch and the sound manager; kept for the builders that wire into them.
/// </summary>
/// <param name="PostProcess">The scene's post-processing, on the sun.</param>
public sealed record ScenePreamble(PostProcessVolume PostProcess, ReseterCheckpointProgress Reseter, SoundManager Sound)
{
    public static ScenePreamble Build(SceneBuilder builder, Vector3 sunAngles, bool withAmbience)
    {
        AdsRig.Build(builder);
        var postProcess = SceneScaffold.Lighting(builder, sunAngles);
        var reseter = SceneScaffold.ResetSwitch(builder);
        var sound = SceneSound.Manager(builder, withAmbience);
        return new ScenePreamble(postProcess, reseter, sound);
    }
}
