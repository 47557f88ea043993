/*
 * Checks, with a headless host that steps frames on request, when scene loads and destruction take
 * effect and what the world's lookups return. Two small scenes hold one traced object each and
 * write into the same list, which shows the order of lifecycle callbacks across a scene switch.
 * Several tests request a change, assert that nothing has happened yet, run a frame and assert
 * again, so where RunFrames stands in a test matters.
 */
using Cindervale.Engine.Core;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Scenes;

namespace Cindervale.Engine.Tests.Core;

public class SceneAndLookupTests
{
    private sealed class Marker : Component
    {
    }

    private static HeadlessHost HostWithScenes(List<string> trace)
    {
        var host = new HeadlessHost();
        // Configure runs after AddComponent has returned, yet the trace is expected to hold Awake.
        // This works only because Awake waits until the scene has been built.
        host.World.Scenes.Register(new SceneDefinition("First", "Levels/First", b =>
            b.CreateObject("first").AddComponent<TraceComponent>().Configure("first", trace)));
        host.World.Scenes.Register(new SceneDefinition("Second", "Levels/Second", b =>
            b.CreateObject("second").AddComponent<TraceComponent>().Configure("second", trace)));
        return host;
    }

    [Theory]
    [InlineData("Second")]
    [InlineData("Levels/Second")]
    public void Load_TakesEffectNextFrame_ByNameOrPath(string nameOrPath)
    {
        var trace = new List<string>();
        var host = HostWithScenes(trace);
        host.World.Scenes.Load("First");
        host.RunFrames(1);
        // The load is only requested here; First stays active until the next frame runs.
        host.World.Scenes.Load(nameOrPath);
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
        // Drops the callbacks of First's own start, so the list shows the switch alone.
        trace.Clear();
        host.RunFrames(1);
        Assert.Equal("Second", host.World.Scenes.ActiveScene.Name);
        // The old scene is torn down before the new one wakes. Only five entries are compared, so
        // callbacks recorded after Start do not matter.
        Assert.Equal(new[] { "first:OnDisable", "first:OnDestroy", "second:Awake", "second:OnEnable", "second:Start" }, trace.Take(5));
        Assert.Null(host.World.FindObject("first"));
    }

    [Fact]
    public void KeptObject_SurvivesLoad_AndKeepsItsRoutines()
    {
        var trace = new List<string>();
        var host = HostWithScenes(trace);
        host.World.Scenes.Load("First");
        host.RunFrames(1);
        var kept = host.World.CreateObject("kept");
        var marker = kept.AddComponent<Marker>();
        host.World.KeepAcrossLoads(kept);
        var ticks = 0;
        // The routine has no end of its own, so IsRunning can turn false only if something stops
        // it from outside, such as the load.
        System.Collections.IEnumerator Count()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        var handle = marker.StartRoutine(Count());
        host.World.Scenes.Load("Second");
        host.RunFrames(3);
        Assert.True(EngineObject.IsAlive(marker));
        Assert.True(handle.IsRunning);
        // One tick when the routine starts and one in each of the three frames: 1 + 3 = 4. A
        // routine halted or restarted by the load would give another count.
        Assert.Equal(4, ticks);
        Assert.Same(marker, host.World.FindFirst<Marker>());
    }

    [Fact]
    public void UnknownScene_LogsAnError_AndTheSceneStays()
    {
        var trace = new List<string>();
        using var host = HostWithScenes(trace);
        host.ExpectError("'Nowhere'");
        host.World.Scenes.Load("First");
        host.RunFrames(1);
        host.World.Scenes.Load("Nowhere");
        host.RunFrames(1);
        Assert.Equal("First", host.World.Scenes.ActiveScene.Name);
        Assert.Contains(host.LogCapture.Messages(LogLevel.Error), m => m.Contains("'Nowhere'"));
    }

    [Fact]
    public void Lookups_SkipInactiveObjects_AndFollowSceneOrder()
    {
        using var host = new HeadlessHost();
        // Created first, so a lookup that failed to skip inactive objects would return this marker
        // instead of deep.
        var hidden = host.World.CreateObject("hidden");
        hidden.AddComponent<Marker>();
        hidden.SetActive(false);
        var parent = host.World.CreateObject("parent");
        var child = host.World.CreateObject("child", parent.Transform);
        var deep = child.AddComponent<Marker>();
        var later = host.World.CreateObject("later").AddComponent<Marker>();
        Assert.Same(deep, host.World.FindFirst<Marker>());
        var all = new List<Marker>();
        host.World.FindAll(all);
        // A child comes before the next root object: deep sits below parent, and later follows
        // parent.
        Assert.Equal(new[] { deep, later }, all);
        Assert.Null(host.World.FindObject("hidden"));
        Assert.Same(deep, parent.GetComponentInChildren<Marker>());
        // The search starts at the object itself: hidden has no children, and the marker found is
        // its own.
        Assert.NotNull(hidden.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Same(deep, child.GetComponentInParent<Marker>());
    }

    [Fact]
    public void DestroyedComponent_IsFoundUntilTheFrameEnds()
    {
        using var host = new HeadlessHost();
        var marker = host.World.CreateObject("m").AddComponent<Marker>();
        // Destruction waits for the end of the frame, so the lookup and IsAlive must still agree
        // that the marker exists.
        host.World.Destroy(marker);
        Assert.Same(marker, host.World.FindFirst<Marker>());
        Assert.True(EngineObject.IsAlive(marker));
        host.RunFrames(1);
        Assert.Null(host.World.FindFirst<Marker>());
        Assert.False(EngineObject.IsAlive(marker));
    }

    [Fact]
    public void Template_BuildsFreshCopies_UnderAParent_WithFieldsSetBeforeCreation()
    {
        using var host = new HeadlessHost();
        var seen = new List<string>();
        var template = new Template("Ball", root =>
        {
            var trace = root.AddComponent<TraceComponent>();
            trace.Label = "configured";
            // The delegate is attached after AddComponent, so it is called only if Awake waits for
            // the whole build callback. If Awake ran inside AddComponent, OnAwake would still be
            // null and seen would stay empty.
            trace.OnAwake = t => seen.Add(t.Label);
            host.World.CreateObject("Shell", root.Transform);
        });
        var parent = host.World.CreateObject("parent");
        var first = host.World.Instantiate(template, parent.Transform);
        var second = host.World.Instantiate(template);
        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.Equal(new[] { "configured", "configured" }, seen);
        Assert.NotNull(first.Transform.Find("Shell"));
    }
}
