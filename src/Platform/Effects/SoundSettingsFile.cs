using System.Text.Json;
using Cindervale.Engine.Diagnostics;
using Cindervale.Engine.Storage;

namespace Cindervale.Platform.Effects;

/// <summary>Reads and writes the sound manager's settings as sound-settings.json in the data folder.</summary>
internal sealed class SoundSettingsFile
{
    public const string FileName = "sound-settings.json";

    private readonly Log _log;
    private readonly StoredFiles _files;

    public SoundSettingsFile(DataFolder folder, Log log)
    {
        _log = log;
        _files = folder.Files;
        Path = folder.GetFilePath(FileName);
    }

    public string Path { get; }

    /// <summary>The stored settings, or null when there are none; an unreadable file is set aside.</summary>
    public SoundManagerSettings? Load()
    {
        if (_files.ReadText(Path, _log) is not { } text)
        {
            return null;
        }
        try
        {
            var settings = JsonSerializer.Deserialize<SoundManagerSettings>(text, JsonDefaults.Options);
            if (settings is not null)
            {
                return settings;
            }
            _files.SetAside(Path, "it holds no settings", _log);
        }
        catch (JsonException error)
        {
            _files.SetAside(Path, error.Message, _log);
        }
        return null;
    }

    public void Save(SoundManagerSettings settings)
    {
        _files.WriteText(Path, JsonSerializer.Serialize(settings, JsonDefaults.Options));
    }
}
