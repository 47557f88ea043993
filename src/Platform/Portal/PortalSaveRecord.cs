using System.Text.Json.Serialization;

namespace Cindervale.Platform.Portal;

/// <summary>
/// The portal's own fields of the save record. The game derives its record from this class and adds its
/// fields; the portal stores every public field, its own first, as one JSON object.
/// </summary>
public class PortalSaveRecord
{
    /// <summary>Save counter, raised by the portal on each save.</summary>
    [JsonPropertyOrder(-4)]
    public int idSave;

    /// <summary>True on the player's first run only.</summary>
    [JsonPropertyOrder(-3)]
    public bool isFirstSession = true;

    /// <summary>The portal's language code.</summary>
    [JsonPropertyOrder(-2)]
    public string language = "ru";

    [JsonPropertyOrder(-1)]
    public bool promptDone;
}
