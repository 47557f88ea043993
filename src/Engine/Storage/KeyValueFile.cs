namespace Cindervale.Engine.Storage;

/// <summary>The shape of prefs.json: one section per value type, so each value reads back as the type it was set with.</summary>
internal sealed class KeyValueFile
{
    public Dictionary<string, int>? Ints = new();
    public Dictionary<string, float>? Floats = new();
    public Dictionary<string, string>? Strings = new();
}
