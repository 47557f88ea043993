/*
 * Measures a headless frame at 60 frames per second while many effects run. Setup creates the
 * wiggling objects and the feedback players, each with its own target, and runs ten frames before
 * measuring. Frame replays all players on every thirtieth call, so the result averages frames with
 * and without a replay.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Cindervale.Engine.Core;
using Cindervale.Platform.Effects;

namespace Cindervale.Bench.Platform;

/// <summary>
/// Frame cost of a course's effects: 100 wiggles (position, rotation and scale) and 50 feedback players,
/// each replaying a scale punch and a position shake every 30 frames.
/// </summary>
[MemoryDiagnoser]
public class EffectsFrameBenchmark
{
    private readonly List<FeedbackPlayer> _players = new();
    private HeadlessHost _host = null!;
    private int _frame;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost(frameSeconds: 1d / 60d);
        for (var i = 0; i < 100; i++)
        {
            var wiggle = _host.World.CreateObject("wiggle " + i).AddComponent<Wiggle>();
            Wiggle(wiggle.Position, new Vector3(0.2f, 0.1f, 0f));
            Wiggle(wiggle.Rotation, new Vector3(0f, 15f, 5f));
            Wiggle(wiggle.Scale, new Vector3(0.05f));
        }
        for (var i = 0; i < 50; i++)
        {
            var player = _host.World.CreateObject("feedback " + i).AddComponent<FeedbackPlayer>();
            var target = _host.World.CreateObject("target " + i).Transform;
            player.Feedbacks.Add(new ScalePunchFeedback { Target = target, Duration = 0.3f });
            player.Feedbacks.Add(new PositionShakeFeedback { Target = target, Duration = 0.4f });
            _players.Add(player);
        }
        _host.RunFrames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        // Thirty frames at 1/60 s are 0.5 s, longer than the 0.3 s punch and the 0.4 s shake, so
        // both durations have passed before the next replay.
        if (++_frame % 30 == 0)
        {
            foreach (var player in _players)
            {
                player.PlayFeedbacks();
            }
        }
        _host.Loop.RunFrame();
    }

    /// <summary>
    /// Channels share one frequency and differ only in amplitude, which is given per axis.
    /// </summary>
    private static void Wiggle(WiggleChannel channel, Vector3 amplitude)
    {
        channel.Active = true;
        channel.Amplitude = amplitude;
        channel.Frequency = 1.5f;
    }
}
