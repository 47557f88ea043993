/*
 * Records the start-up order of a scene in one list, Calls. The installer adds "awake" and "start"
 * from its own creation steps, and its three Recorder routers add their names from Initialize. As
 * they share the list, its order is the order of the calls.
 */
using Cindervale.Engine.Core;
using Sources.Common.Installers;
using Sources.Common.Installers.SceneInstaller;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Router;

/// <summary>A composition root whose three routers write down when they start.</summary>
public sealed class RecordingInstaller : UiMenuInstaller
{
    private readonly IScreenRouter[] _routers;

    public RecordingInstaller()
    {
        // Property initializers run before the constructor body, so Calls already exists here and
        // each recorder gets the same list.
        _routers = new IScreenRouter[] { new Recorder("router 0", Calls), new Recorder("router 1", Calls), new Recorder("router 2", Calls) };
    }

    public List<string> Calls { get; } = new();

    public override IScreenRouter[] ScreenRouters => _routers;

    /// <summary>
    /// Must be called before the routers are initialized, since Recorder reads the flag only in
    /// Initialize.
    /// </summary>
    public void MakeThrow(int index) => ((Recorder)_routers[index]).Throws = true;

    protected override void Awake() => Calls.Add("awake");

    protected override void Start() => Calls.Add("start");

    private sealed class Recorder : IScreenRouter
    {
        private readonly string _name;
        private readonly List<string> _calls;

        public Recorder(string name, List<string> calls)
        {
            _name = name;
            _calls = calls;
        }

        public bool Throws { get; set; }

        public void Initialize()
        {
            // The name is added before the throw, so a failing router still shows up in Calls as
            // started.
            _calls.Add(_name);
            if (Throws)
            {
                throw new InvalidOperationException(_name + " failed on purpose");
            }
        }
    }
}
