/*
 * Listens to the mode chooser only while enabled, and answers each raised mode choice by
 * respawning the player and then adjusting the death counter, both inside the same event call.
 */
using Cindervale.Engine.Core;

namespace Tarnveld;

/// <summary>Respawns the player on a play-mode switch and takes back the death that respawn counted.</summary>
public class RespawnByChangingMode : Component
{
    private readonly Action _chooseMode;
    private PlayerRespawner? _playerRespawner;
    private ChooserFactory? _chooserFactory;
    private DeathCounter? _deathCounter;

    public RespawnByChangingMode() => _chooseMode = ChooseMode;

    /// <summary>Set in the scene.</summary>
    public PlayerRespawner? PlayerRespawner
    {
        get => _playerRespawner;
        set => _playerRespawner = value;
    }

    /// <summary>Set in the scene.</summary>
    public ChooserFactory? ChooserFactory
    {
        get => _chooserFactory;
        set => _chooserFactory = value;
    }

    /// <summary>Set in the scene.</summary>
    public DeathCounter? DeathCounter
    {
        get => _deathCounter;
        set => _deathCounter = value;
    }

    protected override void OnEnable()
    {
        // The chooser has to be set before enabling: with null nothing is subscribed, and the
        // property's setter does not subscribe later.
        if (ChooserFactory is not null)
        {
            ChooserFactory.OnChooseMode += _chooseMode;
        }
    }

    protected override void OnDisable()
    {
        if (ChooserFactory is not null)
        {
            ChooserFactory.OnChooseMode -= _chooseMode;
        }
    }

    private void ChooseMode()
    {
        // Respawn runs its OnRespawn handlers before it returns, so the counter call below comes
        // after any count they make directly; keep this order.
        SceneValue.Require(PlayerRespawner, this, nameof(PlayerRespawner)).Respawn();
        SceneValue.Require(DeathCounter, this, nameof(DeathCounter)).ChangeCount(false);
    }
}
