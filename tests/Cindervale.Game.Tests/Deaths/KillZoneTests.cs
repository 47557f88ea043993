/*
 * Checks how zones kill the player and how the respawner puts the player back: after the delay
 * that follows a death, on a direct call, or when a key is held long enough. A test builds its own
 * DeathCourse, places the body, lets the host run for some seconds and compares the counts and
 * flags. The waits bracket a delay of five seconds, with 4.5 s ending before the respawn and 5.1 s
 * after it. The key tests share HoldKeyCourse, which writes the respawner's events into one list
 * so that their order can be checked.
 */
using System.Numerics;
using Cindervale.Engine.Core;
using Cindervale.Engine.Input;
using Cindervale.Engine.Physics;
using Cindervale.Engine.Rendering;
using Cindervale.Engine.Scenes;
using Cindervale.Game.Tests.Support;
using Tarnveld;
using Tarnveld.Sourse;

namespace Cindervale.Game.Tests.Deaths;

public class KillZoneTests
{
    /// <summary>
    /// Where the player is expected at level start and after a respawn with no checkpoint touched.
    /// </summary>
    private static readonly Vector3 Start = new(-5f, 1f, 0f);

    [Fact]
    public void TriggerZone_KillsOnce_IgnoresEntriesDuringTheDelay_AndKillsAgainAfterTheRespawn()
    {
        using var course = new DeathCourse(withAds: true);
        course.MoveTo(DeathCourse.InZoneA);
        Assert.Equal((1, 0), (course.Deaths, course.Respawns));
        Assert.True(course.ZoneA.IsDead);
        Assert.True(course.Animator.Parameters.IsTriggerSet(Animator.StringToHash("OnDeath")));
        Assert.Equal(new[] { AdRequest.WithDelay }, course.AdRequests);

        // Leaving and coming back makes a second entry while the zone still waits. Its IsDead flag
        // must keep that entry from counting as another death.
        course.MoveTo(DeathCourse.Outside);
        course.MoveTo(DeathCourse.InZoneA);
        course.Host.RunSeconds(4.5);
        Assert.Equal((1, 0), (course.Deaths, course.Respawns));

        // Brings the wait to at least 5.1 s, just past the delay, so the respawn has happened and
        // the zone is ready again.
        course.Host.RunSeconds(0.6);
        Assert.Equal((1, 1), (course.Deaths, course.Respawns));
        Assert.Equal(Start, course.Player.Position);
        Assert.False(course.ZoneA.IsDead);

        // A second death here shows that the cleared flag really lets the zone kill again.
        course.MoveTo(DeathCourse.InZoneA);
        Assert.Equal(2, course.Deaths);
    }

    [Fact]
    public void TwoZonesInOneFrame_GiveTwoDeathsAndTwoRespawns()
    {
        using var course = new DeathCourse();
        // The zones keep separate flags and separate waits, so one death does not hide the other,
        // and both waits end in a respawn.
        course.MoveTo(DeathCourse.InBothZones);
        Assert.Equal(2, course.Deaths);
        Assert.True(course.ZoneA.IsDead && course.ZoneB.IsDead);
        course.Host.RunSeconds(5.1);
        Assert.Equal(2, course.Respawns);
    }

    [Fact]
    public void NonPlayerBody_ChangesNothing()
    {
        Rigidbody? crate = null;
        using var course = new DeathCourse(extra: (b, _) =>
        {
            var box = b.CreateObject("Crate");
            box.Transform.Position = DeathCourse.Outside;
            box.AddComponent<BoxCollider>().Size = Vector3.One;
            crate = box.AddComponent<Rigidbody>();
            // A kinematic body stays where it is put, so the crate remains in the zone for the
            // whole run instead of falling out of it.
            crate.IsKinematic = true;
        });
        crate!.Position = DeathCourse.InZoneA;
        // Six seconds outlast the delay, so a respawn wrongly started by the crate would show up
        // as well as a death.
        course.Host.RunSeconds(6);
        Assert.Equal((0, 0), (course.Deaths, course.Respawns));
        Assert.False(course.ZoneA.IsDead);
    }

    [Fact]
    public void PlayerOnAChildCollider_IsNotThePlayer()
    {
        using var course = new DeathCourse(extra: (b, c) =>
        {
            var foot = b.CreateObject("Foot", c.Player.Transform);
            foot.Transform.LocalPosition = new Vector3(0f, 0f, 30f);
            foot.AddComponent<BoxCollider>().Size = Vector3.One;
        });
        // Puts the foot at z = 30 while the body itself stays at z = 0. The foot's collider sits
        // on a child object, and touching the zone with it must not count as the player.
        course.MoveTo(new Vector3(-1.5f, 0f, 0f));
        Assert.Equal(0, course.Deaths);
        Assert.False(course.ZoneA.IsDead);
        Assert.False(course.Course.Log.HasErrors);
    }

    [Fact]
    public void CollisionZone_IgnoresTriggerEntries_AndKillsOnContact()
    {
        DeathTrigger? solid = null;
        using var course = new DeathCourse(extra: (b, _) =>
        {
            var floor = b.CreateObject("Lava");
            floor.Transform.Position = new Vector3(0f, -0.5f, 60f);
            floor.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
            solid = floor.AddComponent<DeathTrigger>();
            solid.interactionMethod = DeathTrigger.InteractionMethod.Collision;
        });
        Assert.False(solid!.GetComponent<Collider>()!.IsTrigger);
        // The method has to be set before the collider's flag, because setting it switches the
        // collider to the matching mode and would undo a flag set earlier. The result is a zone
        // that gets trigger entries but is told to wait for collisions.
        course.ZoneA.interactionMethod = DeathTrigger.InteractionMethod.Collision;
        course.ZoneA.GetComponent<Collider>()!.IsTrigger = true;
        course.MoveTo(DeathCourse.InZoneA);
        Assert.Equal(0, course.Deaths);

        // The floor is 1 high with its centre at y = -0.5, so its top lies at y = 0 and the player
        // starts 3 above it. Turning kinematic off lets gravity bring the body down onto it.
        course.MoveTo(new Vector3(0f, 3f, 60f));
        course.Player.IsKinematic = false;
        course.Host.RunSeconds(1.5);
        Assert.Equal(1, course.Deaths);
        Assert.True(solid.IsDead);
    }

    [Theory]
    [InlineData(DeathTrigger.InteractionMethod.Trigger, true)]
    [InlineData(DeathTrigger.InteractionMethod.Collision, false)]
    public void SettingTheMethod_SetsTheCollidersMode(DeathTrigger.InteractionMethod method, bool trigger)
    {
        using var course = new DeathCourse();
        var collider = course.ZoneA.GetComponent<Collider>()!;
        // Starts the collider in the opposite mode, so the check passes only if setting the method
        // really changed it.
        collider.IsTrigger = !trigger;
        course.ZoneA.interactionMethod = method;
        Assert.Equal(trigger, collider.IsTrigger);
        // The number 7 is neither of the two methods tested here, and the collider must keep the
        // mode it had.
        course.ZoneA.interactionMethod = (DeathTrigger.InteractionMethod)7;
        Assert.Equal(trigger, collider.IsTrigger);
    }

    [Fact]
    public void TimeScaleZero_HoldsTheRespawn_UntilTimeRunsAgain()
    {
        using var course = new DeathCourse();
        course.MoveTo(DeathCourse.InZoneA);
        course.World.Time.TimeScale = 0f;
        // Ten host seconds pass, but at scale zero none of them count towards the delay. That is
        // why the full 5.1 s is run again afterwards.
        course.Host.RunSeconds(10);
        Assert.Equal(0, course.Respawns);
        course.World.Time.TimeScale = 1f;
        course.Host.RunSeconds(5.1);
        Assert.Equal(1, course.Respawns);
    }

    [Fact]
    public void RespawnerDestroyedDuringTheDelay_NoRespawn_AndTheZoneGoesIdle()
    {
        using var course = new DeathCourse();
        course.MoveTo(DeathCourse.InZoneA);
        // The zone's wait outlives the respawner. When it ends, there is nobody to call, yet the
        // flag must still be cleared or the zone would stay dead for good.
        course.World.Destroy(course.Respawner);
        course.Host.RunSeconds(5.1);
        Assert.Equal(0, course.Respawns);
        Assert.False(course.ZoneA.IsDead);
    }

    [Fact]
    public void LevelStart_PlacesThePlayer_WithoutRespawnEvent()
    {
        using var course = new DeathCourse();
        Assert.Equal(Start, course.Player.Position);
        // The player already stands at the start, so the first placement must happen without
        // raising the event that is counted as a respawn.
        Assert.Equal(0, course.Respawns);
        Assert.Same(course.Respawner, PlayerRespawner.Instance);
    }

    [Fact]
    public void Respawn_KeepsVelocityAndRotation()
    {
        using var course = new DeathCourse();
        course.Player.IsKinematic = false;
        // Without gravity the velocity keeps its set value. No frame runs between the setup and
        // the checks, so what is compared is the work of Respawn alone.
        course.Player.UseGravity = false;
        var rotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);
        course.Player.Position = DeathCourse.Outside;
        course.Player.Rotation = rotation;
        course.Player.Velocity = new Vector3(1f, 0f, 0f);
        course.Respawner.Respawn();
        Assert.Equal(Start, course.Player.Position);
        Assert.Equal(new Vector3(1f, 0f, 0f), course.Player.Velocity);
        Assert.Equal(rotation, course.Player.Rotation);
    }

    /// <summary>
    /// Sets a hold time of two seconds on the R key and records events as "down", "up", "respawn"
    /// or the progress with two decimals, such as "0.50". The list keeps filling while the course
    /// runs, and the caller must dispose the course.
    /// </summary>
    private static (DeathCourse Course, List<string> Events) HoldKeyCourse()
    {
        var events = new List<string>();
        var course = new DeathCourse(withAds: true, extra: (_, c) =>
        {
            c.Respawner.KeyDownButton = Key.R;
            c.Respawner.ButtonHoldTime = 2f;
            c.Respawner.OnKeyDown += () => events.Add("down");
            c.Respawner.OnKeyUp += () => events.Add("up");
            c.Respawner.OnRespawn += () => events.Add("respawn");
            c.Respawner.OnProgress += p => events.Add(p.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture));
        });
        return (course, events);
    }

    [Fact]
    public void HoldKey_ReleasedAfterOneSecond_ProgressRisesTowardsHalf_AndNoRespawn()
    {
        var (course, events) = HoldKeyCourse();
        // A variable from a deconstructed tuple cannot itself be declared with using, so this
        // second name takes care of the disposal.
        using var _ = course;
        course.Host.Input.Press(Key.R);
        course.Host.RunSeconds(1);
        course.Host.Input.Release(Key.R);
        course.Host.RunFrames(2);

        Assert.Equal("down", events[0]);
        Assert.Equal("0.00", events[1]);
        Assert.Equal("up", events[^1]);
        // Drops the first event, "down", and the last, "up". What is left must parse as numbers,
        // so a "respawn" in between would fail here too.
        var progress = events.Skip(1).SkipLast(1).Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.Equal(progress.OrderBy(p => p), progress);
        // One second of a two second hold is 0.5. The lower bound leaves room for the frames at
        // either end.
        Assert.InRange(progress[^1], 0.45f, 0.5f);
        Assert.DoesNotContain("respawn", events);
    }

    [Fact]
    public void HoldKey_HeldTwoSeconds_RespawnsOnce_AndReleaseStillRaisesKeyUp()
    {
        var (course, events) = HoldKeyCourse();
        using var _ = course;
        // Moves the body away first, so that finding it at the start proves the respawn moved it.
        course.Player.Position = DeathCourse.Outside;
        course.Host.Input.Press(Key.R);
        // Holds half a second longer than needed. The list must still end in "1.00" and "respawn",
        // so neither progress nor a second respawn follows while the key stays down.
        course.Host.RunSeconds(2.5);
        Assert.Equal(new[] { "1.00", "respawn" }, events.TakeLast(2));
        Assert.Single(events, "respawn");
        Assert.Equal(new Vector3(-5f, 1f, 0f), course.Player.Position);
        course.Host.Input.Release(Key.R);
        course.Host.RunFrames(1);
        Assert.Equal("up", events[^1]);
        // A held-key respawn is not a death: no interstitial is asked for.
        Assert.Empty(course.AdRequests);
        // The respawn is still counted in the stored record, even though it asks for no ad.
        Assert.Equal(1, course.Stored().CurrentDeathCount);
    }

    [Fact]
    public void HoldKey_WithZeroHoldTime_RespawnsOnThePress()
    {
        var (course, events) = HoldKeyCourse();
        using var _ = course;
        course.Respawner.ButtonHoldTime = 0f;
        course.Host.Input.Press(Key.R);
        course.Host.RunFrames(1);
        // With nothing to wait for, progress goes straight to 1.00 in the frame of the press, with
        // no "0.00" before it.
        Assert.Equal(new[] { "down", "1.00", "respawn" }, events);
    }

    [Fact]
    public void PlayDead_HidesTheObject_LeavesABodyAtThePlayersPlacement_ThatGoesAfterItsLifetime_AndComesBackAtTheNextDeath()
    {
        PlayerDeath? death = null;
        GameObject? hidden = null;
        using var course = new DeathCourse(extra: (b, c) =>
        {
            var player = c.Player.GameObject;
            hidden = b.CreateObject("Skin", player.Transform);
            var rig = b.CreateObject("Rig", player.Transform);
            // The offset tells the rig apart from the player, so the body's rig can be checked for
            // taking the rig's own position.
            rig.Transform.LocalPosition = new Vector3(0f, 2f, -4f);
            death = player.AddComponent<PlayerDeath>();
            death.ObjectToDisable = hidden;
            death.PlayerRoot = player;
            death.ModelRoot = c.Animator.GameObject;
            death.CameraControls = rig;
            death.DummyPrefab = new Template("Body", body =>
            {
                var dummy = body.AddComponent<Dummy>();
                dummy.ModelRoot = body.World.CreateObject("Body model", body.Transform);
                dummy.CameraControls = body.World.CreateObject("Body rig", body.Transform);
                body.AddComponent<TimedHiding>().Seconds = 3f;
            });
            // Links the zone's death to the body: the respawner raises OnDeath and PlayDead
            // follows. Later in the test PlayDead is called directly, with no death behind it.
            c.Respawner.OnDeath += death.PlayDead;
        });
        course.MoveTo(DeathCourse.InZoneA);

        Assert.False(hidden!.ActiveSelf);
        var body = course.World.FindObject("Body")!;
        var dummy = body.GetComponent<Dummy>()!;
        Assert.Equal(DeathCourse.InZoneA, body.Transform.Position);
        Assert.Equal(DeathCourse.InZoneA, dummy.ModelRoot!.Transform.Position);
        Assert.Equal(DeathCourse.InZoneA + new Vector3(0f, 2f, -4f), dummy.CameraControls!.Transform.Position);
        // Just past the three second lifetime. The body is switched off rather than destroyed,
        // which lets the test keep using the same reference.
        course.Host.RunSeconds(3.1);
        Assert.False(body.ActiveSelf);

        var later = DeathCourse.InZoneA + new Vector3(1f, 0f, 0f);
        course.Player.GameObject.Transform.Position = later;
        death!.PlayDead();
        // The first body is active again at the new place, so it was reused and not replaced by a
        // new one.
        Assert.Equal((true, later), (body.ActiveSelf, body.Transform.Position));
        // The lifetime must start afresh on reuse: at 2.9 s the body is still there, and at 3.1 s
        // it is gone.
        course.Host.RunSeconds(2.9);
        Assert.True(body.ActiveSelf, "a body shown again should stay its whole lifetime");
        course.Host.RunSeconds(0.2);
        Assert.False(body.ActiveSelf);
        death.PlayDead();
        // The first call takes the hidden body back into use. The second finds it still showing
        // and needs another, which makes two in the scene.
        death.PlayDead();
        Assert.Equal(2, course.World.Scenes.ActiveScene.RootObjects.Count(root => root.Name == "Body"));
    }
}
