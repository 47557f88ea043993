/*
 * Drops the player from a height on the road course and gathers, frame by frame, how loud the wind
 * of the fall is and whether its streaks are drawn. The respawner's two events flip a flag that
 * sorts the frames into falling and dead, and a counting feedback added to the landing list tells
 * whether a landing was played. Everything is judged after the loop, when the player must be alive
 * again.
 */
using System.Numerics;
using Cindervale.Content.Courses;
using Cindervale.Content.Player;
using Cindervale.Engine.Physics;
using Cindervale.Platform.Effects;
using Tarnveld;
using Tarnveld.Code.NonAssemblyScripts;

namespace Cindervale.Content.Tests;

public class CharacterFeedbackTests
{
    [Fact]
    public void FallIntoTheLava_BlowsTheWindUntilTheDeath_AndTheRespawnPlaysNoLanding()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        var respawner = game.World.FindFirst<PlayerRespawner>()!;
        var fall = respawner.GetComponent<CharacterFall>()!;
        var lands = new CountingFeedback();
        respawner.GetComponent<AudioControl>()!.LandFeedbacks[0]!.Feedbacks.Add(lands);
        var dead = false;
        respawner.OnDeath += () => dead = true;
        respawner.OnRespawn += () => dead = false;
        var loudestFalling = 0f;
        var streaksWhileFalling = false;
        var windWhileDead = new List<float>();
        var streaksWhileDead = false;

        respawner.GetComponent<Rigidbody>()!.Position = new Vector3(30f, 20f, 30f);
        // Runs 3 seconds longer than the respawn delay, so the fall, the death and the return all
        // have to fit in that margin.
        for (var i = 0; i < (PlayerRig.RespawnDelaySeconds + 3f) / GameHost.FrameSeconds; i++)
        {
            game.Host.RunFrames(1);
            if (dead)
            {
                windWhileDead.Add(fall.Sound!.Volume);
                streaksWhileDead |= fall.FallParticles!.GameObject.ActiveSelf;
            }
            else if (windWhileDead.Count == 0)
            {
                // Reached only before the first dead frame. Frames after the respawn go into
                // neither group, so wind at the spawn could not pass for wind of the fall.
                loudestFalling = MathF.Max(loudestFalling, fall.Sound!.Volume);
                streaksWhileFalling |= fall.FallParticles!.GameObject.ActiveSelf;
            }
        }

        Assert.True(loudestFalling > 0.05f, $"the loudest wind of the fall was {loudestFalling}");
        Assert.True(streaksWhileFalling);
        Assert.NotEmpty(windWhileDead);
        Assert.All(windWhileDead, volume => Assert.Equal(0f, volume));
        Assert.False(streaksWhileDead);
        Assert.False(dead, "the player should have come back");
        Assert.Equal(0, lands.Plays);
        Assert.Empty(game.Problems());
    }

    private sealed class CountingFeedback : Feedback
    {
        public int Plays { get; private set; }

        public override bool Play()
        {
            Plays++;
            return false;
        }
    }
}
