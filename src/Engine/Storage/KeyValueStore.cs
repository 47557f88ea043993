using System.Text.Json;
using Cindervale.Engine.Diagnostics;

namespace Cindervale.Engine.Storage;

/// <summary>
/// Named int, float and string settings kept in prefs.json in the data folder. Every change is
/// handed to the data folder's <see cref="StoredFiles"/> at once, so nothing waits for a clean exit. A key
/// holds one value: setting it with another type replaces the old value.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly Log _log;
    private readonly StoredFiles _files;
    private readonly Dictionary<string, int> _ints;
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, string> _strings;

    /// <summary>Loads prefs.json from <paramref name="folder"/>; a missing file is an empty store.</summary>
    public KeyValueStore(DataFolder folder, Log log)
    {
        ArgumentNullException.ThrowIfNull(folder);
        ArgumentNullException.ThrowIfNull(log);
        _log = log;
        _files = folder.Files;
        FilePath = folder.GetFilePath(FileName);

        KeyValueFile loaded = Load();
        _ints = loaded.Ints ?? new();
        _floats = loaded.Floats ?? new();
        _strings = loaded.Strings ?? new();
    }

    public string FilePath { get; }

    public int GetInt(string key, int defaultValue = 0) => _ints.TryGetValue(CheckKey(key), out int value) ? value : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) => _floats.TryGetValue(CheckKey(key), out float value) ? value : defaultValue;

    public string GetString(string key, string defaultValue = "") => _strings.TryGetValue(CheckKey(key), out string? value) ? value : defaultValue;

    public bool HasKey(string key) => _ints.ContainsKey(CheckKey(key)) || _floats.ContainsKey(key) || _strings.ContainsKey(key);

    public void SetInt(string key, int value)
    {
        RemoveEverywhere(key);
        _ints[key] = value;
        Save();
    }

    public void SetFloat(string key, float value)
    {
        RemoveEverywhere(key);
        _floats[key] = value;
        Save();
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(value);
        RemoveEverywhere(key);
        _strings[key] = value;
        Save();
    }

    public void DeleteKey(string key)
    {
        if (RemoveEverywhere(key))
        {
            Save();
        }
    }

    public void DeleteAll()
    {
        _ints.Clear();
        _floats.Clear();
        _strings.Clear();
        Save();
    }

    /// <summary>
    /// Writes every value to prefs.json. A failed write is logged and the values stay in memory,
    /// so the game goes on and the next change tries again.
    /// </summary>
    public void Save()
    {
        var file = new KeyValueFile { Ints = _ints, Floats = _floats, Strings = _strings };
        try
        {
            _files.WriteText(FilePath, JsonSerializer.Serialize(file, JsonDefaults.Options));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            _log.Error($"{FilePath} could not be written ({IoErrorText.Describe(error)}); the settings are kept in memory and written with the next change.");
        }
    }

    private KeyValueFile Load()
    {
        if (_files.ReadText(FilePath, _log) is not { } text)
        {
            return new KeyValueFile();
        }

        try
        {
            KeyValueFile file = JsonSerializer.Deserialize<KeyValueFile>(text, JsonDefaults.Options)
                ?? throw new JsonException("the file holds null");
            if (file.Strings is not null && file.Strings.ContainsValue(null!))
            {
                throw new JsonException("a string setting is null");
            }

            return file;
        }
        catch (JsonException error)
        {
            _files.SetAside(FilePath, error.Message, _log);
            return new KeyValueFile();
        }
    }

    private bool RemoveEverywhere(string key)
    {
        CheckKey(key);
        bool removed = _ints.Remove(key);
        removed |= _floats.Remove(key);
        removed |= _strings.Remove(key);
        return removed;
    }

    private static string CheckKey(string key) => key ?? throw new ArgumentNullException(nameof(key), "A setting needs a key.");
}
