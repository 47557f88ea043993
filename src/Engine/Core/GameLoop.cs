namespace Cindervale.Engine.Core;

/// <summary>
/// Runs one engine frame, in this order: (1) a scene load asked for last frame takes effect;
/// (2) first-frame steps; (3) whole physics steps from the scaled time accumulated (none at time scale 0):
/// each runs physics-step callbacks, the physics step, trigger and contact callbacks, then routines waiting
/// for the step, and the blend that drawing uses between the last two steps; (4) UI pointer events, frame callbacks,
/// then routines, real-time delays and posted continuations; (5) late callbacks; (6) destroys asked for this frame;
/// (7) failed background writes of stored files are logged. Drawing is the host's, after this returns.
/// </summary>
public sealed class GameLoop
{
    private readonly World _world;
    private readonly IFrameClock _clock;
    private double _accumulator;

    public GameLoop(World world, IFrameClock clock)
    {
        _world = world ?? throw new ArgumentNullException(nameof(world));
        _clock = clock ?? throw new ArgumentNullException(nameof(clock));
    }

    public World World => _world;

    public void RunFrame()
    {
        var world = _world;
        using (new WorldScope(world))
        {
            var time = world.Time;
            var lifecycle = world.Lifecycle;
            time.BeginFrame(_clock.NextFrameSeconds());
            world.Input.BeginFrame(time.UnscaledDeltaTime);

            world.Scenes.ApplyPendingLoad();
            lifecycle.RunPendingStarts();
            RunFixedSteps(world, time, lifecycle);

            world.Ui.ProcessFrame();
            lifecycle.RunUpdates(lifecycle.Updates, CallbackKind.Update);
            world.Routines.ResumeAfterFrame();
            world.CompleteDueDelays();
            world.SynchronizationContext.Pump();

            lifecycle.RunUpdates(lifecycle.LateUpdates, CallbackKind.LateUpdate);
            lifecycle.RunPendingDestroys();
            world.App.DataFolder.Files.ReportFailures(world.Log);
        }
    }

    /// <summary>
    /// Builds the scene asked for with <see cref="Scenes.SceneManager.Load(string)"/> now instead of at the start of
    /// the next frame: its objects are made and run their creation steps; first-frame steps still wait for
    /// <see cref="RunFrame"/>. A host may call it on a thread of its own (the desktop builds its first scene while the
    /// window opens), as long as nothing else touches the world until it returns.
    /// </summary>
    public void LoadPendingScene()
    {
        using (new WorldScope(_world))
        {
            _world.Scenes.ApplyPendingLoad();
        }
    }

    private void RunFixedSteps(World world, GameTime time, ComponentLifecycle lifecycle)
    {
        var step = time.FixedDeltaTime;
        _accumulator += time.FrameDeltaTimePrecise;
        // A small tolerance keeps 0.02 s frames from losing a step to rounding.
        while (_accumulator >= step - 1e-7)
        {
            _accumulator -= step;
            time.AdvanceFixed();
            time.InFixedStep = true;
            try
            {
                lifecycle.RunUpdates(lifecycle.FixedUpdates, CallbackKind.FixedUpdate);
                world.Physics.Step(step);
                world.Physics.DispatchCallbacks();
                world.Routines.ResumeAfterFixedStep();
            }
            finally
            {
                time.InFixedStep = false;
            }
        }

        world.Physics.DrawPoses.Blend = (float)Math.Clamp(_accumulator / step, 0.0, 1.0);
    }

    // The world's code finds its world through this thread, and its awaits resume on the world's own queue.
    private readonly struct WorldScope : IDisposable
    {
        private readonly SynchronizationContext? _previous;

        public WorldScope(World world)
        {
            world.MakeCurrent();
            _previous = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(world.SynchronizationContext);
        }

        public void Dispose() => SynchronizationContext.SetSynchronizationContext(_previous);
    }
}
