using System.Text.Json;
using Cindervale.Engine.Core;
using Cindervale.Engine.Storage;
using Cindervale.Platform.StandIns;

namespace Cindervale.Platform.Portal;

/// <summary>
/// The local portal's stored copy of the save record in "portal-saves.json". Saves are gathered and
/// written at most once per <see cref="WriteIntervalSeconds"/> of real time, and on <see cref="Flush"/>.
/// The stored copy always says it is not the first session, so only a run without one sees true. The play time
/// changes it every second, so it is written into a reused buffer and copied into the stored files' reused arrays.
/// </summary>
internal sealed class LocalSaves
{
    public const string FileName = "portal-saves.json";
    public const double WriteIntervalSeconds = 3;

    private readonly World _world;
    private readonly Action _writeDue;
    private readonly ReusedJsonWriter _json = new(JsonDefaults.WriterOptions);
    private PortalSaveRecord? _record;
    private double _lastWriteAt = double.NegativeInfinity;
    private bool _dirty;
    private bool _writeScheduled;

    public LocalSaves(World world)
    {
        _world = world;
        FilePath = world.App.DataFolder.GetFilePath(FileName);
        _writeDue = WriteDue;
    }

    public string FilePath { get; }

    /// <summary>The stored record, or <paramref name="fresh"/> on a first run (or after an unreadable file, which is moved aside first), stored at once.</summary>
    public PortalSaveRecord Load(PortalSaveRecord fresh)
    {
        var stored = (PortalSaveRecord?)StandInFiles.ReadJson(_world, FilePath, fresh.GetType());
        _record = stored ?? fresh;
        if (stored is null)
        {
            _dirty = true;
            Write();
        }
        return _record;
    }

    public void Save()
    {
        if (_record is null)
        {
            return;
        }
        _dirty = true;
        var wait = _lastWriteAt + WriteIntervalSeconds - _world.Time.RealTimeSinceStart;
        if (wait <= 0)
        {
            Write();
        }
        else if (!_writeScheduled)
        {
            _writeScheduled = true;
            StandInClock.For(_world).After(wait, _writeDue);
        }
    }

    /// <summary>Writes what is still unsaved, at once.</summary>
    public void Flush()
    {
        if (_dirty)
        {
            Write();
        }
    }

    private void WriteDue()
    {
        _writeScheduled = false;
        Flush();
    }

    private void Write()
    {
        _lastWriteAt = _world.Time.RealTimeSinceStart;
        try
        {
            _world.App.DataFolder.Files.WriteCopy(FilePath, StoredForm(_record!));
            _dirty = false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Stays dirty: the next save or the flush on exit tries again.
            _world.Log.Error($"The portal save record could not be written to {FilePath}: {IoErrorText.Describe(error)}");
        }
    }

    // The record as the serializer writes it, saying it is not the first session.
    private ReadOnlySpan<byte> StoredForm(PortalSaveRecord record)
    {
        var firstSession = record.isFirstSession;
        record.isFirstSession = false;
        try
        {
            JsonSerializer.Serialize(_json.Start(), record, record.GetType(), JsonDefaults.Options);
            return _json.Finish();
        }
        finally
        {
            record.isFirstSession = firstSession;
        }
    }
}
