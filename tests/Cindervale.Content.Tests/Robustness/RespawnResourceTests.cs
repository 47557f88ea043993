using Cindervale.Content.Courses;
using Cindervale.Content.Player;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Tarnveld;

namespace Cindervale.Content.Tests.Robustness;

/// <summary>
/// Deaths one after another on the road course: what each one makes must go again. A left-behind body hides itself
/// and is shown again at a later death, so the bodies kept are as many as can show at once, however many deaths.
/// </summary>
public sealed class RespawnResourceTests
{
    private const string AshName = "Ash";

    [Fact]
    public void EveryRespawn_FindsTheWorldAtItsLevel_AndItAllReturnsOnceTheBodiesLeftBehindAreGone_WhichAreKeptFew()
    {
        using var game = new GameHost();
        game.Load(RoadCourse.SceneName);
        game.Host.RunSeconds(1);
        var level = Count(game.World);
        var respawner = game.World.FindFirst<PlayerRespawner>()!;
        var atRespawns = new List<WorldCount>();
        respawner.OnRespawn += () => atRespawns.Add(Count(game.World));

        // Held forward the player walks off the start into the lava, again and again, through the real keys.
        game.Host.Input.Press(Key.W);
        game.Host.RunSeconds(120);
        game.Host.Input.Release(Key.W);
        game.Host.RunSeconds(PlayerRig.AshSeconds + PlayerRig.RespawnDelaySeconds + 1);

        Assert.True(atRespawns.Count >= 15, $"only {atRespawns.Count} respawns in two minutes");
        // Bodies show for AshSeconds and a death comes at most every RespawnDelaySeconds.
        var atOnce = (int)Math.Ceiling(PlayerRig.AshSeconds / PlayerRig.RespawnDelaySeconds) + 1;
        foreach (var count in atRespawns)
        {
            Assert.Equal(level, count.WithoutAshes());
            Assert.InRange(count.Ashes + count.HiddenAshes, 1, atOnce);
        }
        Assert.Equal(level, Count(game.World) with { HiddenAshes = 0, HiddenAshObjects = 0 });
        Assert.Empty(game.Problems());
    }

    private static WorldCount Count(World world)
    {
        var count = new WorldCount();
        foreach (var scene in new[] { world.Scenes.ActiveScene, world.Scenes.KeptScene })
        {
            foreach (var root in scene.RootObjects)
            {
                var objects = CountTree(root.Transform);
                if (root.Name == AshName && !root.ActiveSelf)
                {
                    count.HiddenAshObjects += objects;
                    count.HiddenAshes++;
                    continue;
                }
                if (root.Name == AshName)
                {
                    count.AshObjects += objects;
                    count.Ashes++;
                }
                count.Objects += objects;
            }
        }
        count.Renderers = world.RenderSettings.Renderers.Count;
        count.ParticleSystems = world.RenderSettings.ParticleSystems.Count;
        count.Bodies = world.Physics.BodyCount;
        count.Colliders = world.Physics.ColliderCount;
        return count;
    }

    private static int CountTree(Transform transform)
    {
        var count = 1;
        for (var i = 0; i < transform.ChildCount; i++)
        {
            count += CountTree(transform.GetChild(i));
        }
        return count;
    }

    private sealed record WorldCount
    {
        public int Objects { get; set; }
        public int Ashes { get; set; }
        public int AshObjects { get; set; }
        public int HiddenAshes { get; set; }
        public int HiddenAshObjects { get; set; }
        public int Renderers { get; set; }
        public int ParticleSystems { get; set; }
        public int Bodies { get; set; }
        public int Colliders { get; set; }

        // A left-behind body is one mesh and no physics; it goes by itself after a while.
        public WorldCount WithoutAshes() => this with { Objects = Objects - AshObjects, Renderers = Renderers - Ashes, Ashes = 0, AshObjects = 0, HiddenAshes = 0, HiddenAshObjects = 0 };
    }
}
