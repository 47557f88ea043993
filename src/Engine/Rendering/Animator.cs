/*
 * Plays procedural clips on one object, with a shared parameter table as both input and output.
 * Each update visits the clips in list order: a clip first advances, reading its trigger, bool and
 * speed parameters, then writes its float curves and poses its transforms before the next clip
 * advances. A float written by one clip can therefore drive the speed of a later clip in the same
 * frame. Playback state lives in a private wrapper per added clip, apart from the clip's
 * definition.
 */
using Cindervale.Engine.Core;

namespace Cindervale.Engine.Rendering;

/// <summary>
/// Parameters plus procedural clips, evaluated every frame in scaled game time in the order the clips were
/// added (a later clip wins where two write the same thing). Parameter ids are <see cref="StringToHash"/> of the name.
/// </summary>
public sealed class Animator : Component
{
    private readonly List<ClipState> _clips = new();

    public AnimatorParameters Parameters { get; } = new();

    public static int StringToHash(string name) => AnimatorParameters.Hash(name);

    public void AddClip(AnimatorClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        _clips.Add(new ClipState(clip));
    }

    /// <summary>Whether the named clip is playing.</summary>
    public bool IsPlaying(string clipName)
    {
        // The first clip with this name decides, so a later duplicate is not consulted.
        foreach (var state in _clips)
        {
            if (state.Clip.Name == clipName)
            {
                return state.Playing;
            }
        }

        return false;
    }

    public void SetFloat(string name, float value) => Parameters.SetFloat(Named(name), value);

    public void SetFloat(int id, float value) => Parameters.SetFloat(id, value);

    public float GetFloat(string name) => Parameters.GetFloat(StringToHash(name));

    public float GetFloat(int id) => Parameters.GetFloat(id);

    public void SetInt(string name, int value) => Parameters.SetInt(Named(name), value);

    public void SetInt(int id, int value) => Parameters.SetInt(id, value);

    public int GetInt(string name) => Parameters.GetInt(StringToHash(name));

    public void SetBool(string name, bool value) => Parameters.SetBool(Named(name), value);

    public void SetBool(int id, bool value) => Parameters.SetBool(id, value);

    public bool GetBool(string name) => Parameters.GetBool(StringToHash(name));

    public void SetTrigger(string name) => Parameters.SetTrigger(Named(name));

    public void SetTrigger(int id) => Parameters.SetTrigger(id);

    public void ResetTrigger(string name) => Parameters.ResetTrigger(Named(name));

    public void ResetTrigger(int id) => Parameters.ResetTrigger(id);

    protected override void Update()
    {
        float deltaTime = World.Time.DeltaTime;
        foreach (var state in _clips)
        {
            if (state.Advance(Parameters, deltaTime))
            {
                state.Apply(Transform, Parameters);
            }
        }
    }

    /// <summary>The id of <paramref name="name"/>, remembering the name so a type mismatch can say which parameter it was.</summary>
    private int Named(string name)
    {
        // Registers the name before the value is set, because the set itself may throw the type
        // mismatch that quotes it.
        int id = StringToHash(name);
        Parameters.Name(id, name);
        return id;
    }

    private sealed class ClipState
    {
        private readonly int _trigger;
        private readonly int _whileBool;
        private readonly int _speed;
        /// <summary>
        /// Cached lookup results, index for index with the clip's transform curves. The array is
        /// sized at construction, so those curves must be added before the clip goes to AddClip.
        /// </summary>
        private readonly Transform?[] _targets;
        private bool _boolWasOn;

        public ClipState(AnimatorClip clip)
        {
            Clip = clip;
            // The 0 for an absent name is only a filler; Advance tests the clip's name for null
            // before using the id.
            _trigger = clip.Trigger is null ? 0 : AnimatorParameters.Hash(clip.Trigger);
            _whileBool = clip.WhileBool is null ? 0 : AnimatorParameters.Hash(clip.WhileBool);
            _speed = clip.SpeedParameter is null ? 0 : AnimatorParameters.Hash(clip.SpeedParameter);
            _targets = new Transform?[clip.TransformCurves.Count];
            Playing = clip.Trigger is null && clip.WhileBool is null;
        }

        public AnimatorClip Clip { get; }

        public bool Playing { get; private set; }

        private float Time { get; set; }

        /// <summary>Starts or stops the clip by its parameters and moves its time; true when it should pose this frame.</summary>
        public bool Advance(AnimatorParameters parameters, float deltaTime)
        {
            // Consuming clears the trigger, so when two clips share one, the earlier in the list
            // takes it. A clip already playing restarts.
            if (Clip.Trigger is not null && parameters.ConsumeTrigger(_trigger))
            {
                Start();
            }

            if (Clip.WhileBool is not null)
            {
                bool on = parameters.GetBool(_whileBool);
                // Only a change from false to true starts the clip, so a finished non-looping clip
                // stays stopped while the bool is held.
                if (on && !_boolWasOn)
                {
                    Start();
                }

                _boolWasOn = on;
                // A false bool also cancels a start made by the trigger just above.
                Playing &= on;
            }

            if (!Playing)
            {
                return false;
            }

            // A speed parameter that was never set reads 0, which holds the clip at its current
            // time while it still poses.
            float speed = Clip.SpeedParameter is null ? 1f : parameters.GetFloat(_speed);
            Time += deltaTime * speed;
            if (Time >= Clip.Length)
            {
                if (Clip.Loop)
                {
                    // Keeps the overshoot: with length 2, a time of 2.25 becomes 0.25.
                    Time %= Clip.Length;
                }
                else
                {
                    // The last pose holds; the clip is done.
                    Time = Clip.Length;
                    // The method still returns true this frame, so the end pose is applied once
                    // before the clip goes quiet.
                    Playing = false;
                }
            }

            return true;
        }

        public void Apply(Transform root, AnimatorParameters parameters)
        {
            var floats = Clip.FloatCurves;
            for (int i = 0; i < floats.Count; i++)
            {
                // Floats go first so that the transform curves below read this frame's values.
                parameters.SetFloat(floats[i].Parameter, floats[i].Curve(Time));
            }

            var transforms = Clip.TransformCurves;
            for (int i = 0; i < transforms.Count; i++)
            {
                Transform? target = _targets[i];
                // Searches again when the cached object has been destroyed; a path that found
                // nothing is retried each posed frame, so a child added later is picked up.
                if (target is null || !EngineObject.IsAlive(target.GameObject))
                {
                    target = _targets[i] = transforms[i].Path.Length == 0 ? root : root.Find(transforms[i].Path);
                }

                if (target is not null)
                {
                    transforms[i].Curve(target, Time, parameters);
                }
            }
        }

        private void Start()
        {
            Playing = true;
            Time = 0f;
        }
    }
}
