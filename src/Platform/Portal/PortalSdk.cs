using Cindervale.Engine.Core;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Portal;

/// <summary>
/// The web-games portal of one world: its save record with the saved-data-ready event and the save call,
/// the environment, the SDK-ready flag, ads, language and leaderboard. The host starts it once with
/// <see cref="Start"/>; a world that never started one gets a portal that does not answer
/// (<see cref="PortalMode.None"/>). Main thread only.
/// </summary>
public sealed class PortalSdk
{
    /// <summary>Real seconds from start-up until the local portal has its saved data ready.</summary>
    internal const double ReadySeconds = 0.5;

    private static readonly WorldLocal<PortalSdk> s_portals = new();

    private readonly LocalSaves? _localSaves;
    private readonly LocalLeaderboard? _leaderboard;
    private PortalSaveRecord _saves;

    private PortalSdk(World world, PortalOptions options)
    {
        var saves = options.CreateSaves() ?? throw new ArgumentException("PortalOptions.CreateSaves returned null: it must make a new save record.", nameof(options));
        if (saves.GetType().GetConstructor(Type.EmptyTypes) is null)
        {
            throw new ArgumentException($"The save record type {saves.GetType().Name} needs a public parameterless constructor so the portal can load it.", nameof(options));
        }
        _saves = saves;
        Mode = options.Mode;
        var answers = options.Mode == PortalMode.Local;
        Environment = new PortalEnvironment(answers ? options.Device : PortalDevice.Desktop);
        Ads = new PortalAds(world, answers, options.FullscreenAdInterval);
        Language = new PortalLanguage(this);
        if (answers)
        {
            _localSaves = new LocalSaves(world);
            _leaderboard = new LocalLeaderboard(world);
            world.App.Quitting += Flush;
            StandInClock.For(world).After(ReadySeconds, BecomeReady);
        }
    }

    /// <summary>Raised once, when the portal has loaded (or made) the player's save record. Never where no portal answers.</summary>
    public event Action? SavedDataReady;

    /// <summary>The portal of the world running on this thread.</summary>
    public static PortalSdk Current => For(World.Current);

    public PortalMode Mode { get; }

    /// <summary>True once the portal has started and loaded the saved data; always false where no portal answers.</summary>
    public bool SdkReady { get; private set; }

    /// <summary>
    /// The save record. A new record until the saved data is ready; then the loaded one, which replaces it,
    /// so read it anew each time.
    /// </summary>
    public PortalSaveRecord Saves => _saves;

    public PortalEnvironment Environment { get; }

    public PortalAds Ads { get; }

    public PortalLanguage Language { get; }

    /// <summary>The portal of <paramref name="world"/>.</summary>
    public static PortalSdk For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return s_portals.GetOrCreate(world, static w => new PortalSdk(w, new PortalOptions { Mode = PortalMode.None }));
    }

    /// <summary>Starts the portal of <paramref name="world"/>; once per world, before anything asks for it.</summary>
    public static PortalSdk Start(World world, PortalOptions options)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(options);
        if (s_portals.Get(world) is not null)
        {
            throw new InvalidOperationException("This world's portal is already running (or was asked for before it was started): start it once, at start-up.");
        }
        var portal = new PortalSdk(world, options);
        s_portals.Set(world, portal);
        return portal;
    }

    /// <summary>The save record as the game's own type.</summary>
    public T SavesAs<T>()
        where T : PortalSaveRecord =>
        _saves as T ?? throw new InvalidOperationException($"The portal holds a {_saves.GetType().Name}, not a {typeof(T).Name}: register the game's record with PortalOptions.CreateSaves at start-up.");

    /// <summary>Stores the whole record. The local portal writes at most once every few seconds and on <see cref="Flush"/>.</summary>
    public void SaveProgress()
    {
        if (_localSaves is null || !SdkReady)
        {
            // Before the stored copy is loaded a write would replace it with the new record's defaults.
            return;
        }
        _saves.idSave++;
        _localSaves.Save();
    }

    /// <summary>Writes any save still waiting; runs by itself when the application quits.</summary>
    public void Flush() => _localSaves?.Flush();

    internal void SubmitTime(string board, float milliseconds) => _leaderboard?.Submit(board, milliseconds);

    private void BecomeReady()
    {
        _saves = _localSaves!.Load(_saves);
        SdkReady = true;
        SavedDataReady?.Invoke();
    }
}
