using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Cindervale.Engine.Storage;

/// <summary>The one set of JSON settings for every stored record.</summary>
public static class JsonDefaults
{
    /// <summary>
    /// Public fields included (records keep their data in fields), pretty-printed, NaN or infinite
    /// floats written as named literals instead of failing, and non-Latin text written as it is so
    /// the files stay readable. Read-only: share it, never change it.
    /// </summary>
    public static JsonSerializerOptions Options { get; } = Create();

    /// <summary>The same layout and escaping for a record written straight to a <see cref="Utf8JsonWriter"/>.</summary>
    public static JsonWriterOptions WriterOptions => new() { Indented = Options.WriteIndented, Encoder = Options.Encoder };

    private static JsonSerializerOptions Create()
    {
        var options = new JsonSerializerOptions
        {
            IncludeFields = true,
            WriteIndented = true,
            NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
            // Our files are never embedded in HTML, so only JSON's own escapes are needed.
            Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
            TypeInfoResolver = new DefaultJsonTypeInfoResolver(),
        };
        options.MakeReadOnly();
        return options;
    }
}
