/*
 * Pins down the shared JSON options through a sample record made of public fields. By default
 * System.Text.Json skips fields, rejects NaN and escapes non-ASCII letters, so the round trip
 * depends on the options changing all three.
 */
using System.Text.Json;
using Cindervale.Engine.Storage;

namespace Cindervale.Engine.Tests.Storage;

public sealed class JsonDefaultsTests
{
    public sealed class SampleRecord
    {
        /// <summary>
        /// The initial values differ from the type's own zero or null, so a member that was reset
        /// can be told from one that kept its default.
        /// </summary>
        public int Level = -1;
        public float Volume = 0.2f;
        public string Language = "Русский";
        public List<int> Deaths = new();
    }

    [Fact]
    public void RecordWithPublicFields_RoundTrips_PrettyPrintedAndReadable()
    {
        var record = new SampleRecord { Level = 3, Volume = float.NaN, Language = "Türkçe, Azərbaycan, Русский", Deaths = { 1, 2 } };

        string json = JsonSerializer.Serialize(record, JsonDefaults.Options);
        var back = JsonSerializer.Deserialize<SampleRecord>(json, JsonDefaults.Options)!;

        Assert.Contains("\n  \"Level\": 3,", json.ReplaceLineEndings("\n"));
        Assert.Contains("Türkçe, Azərbaycan, Русский", json);
        Assert.Equal(3, back.Level);
        Assert.True(float.IsNaN(back.Volume));
        Assert.Equal(record.Language, back.Language);
        Assert.Equal(new[] { 1, 2 }, back.Deaths);
    }

    [Fact]
    public void MissingMembers_KeepTheirDefaults_AndUnknownOnesAreIgnored()
    {
        // Only Level is present, so the other fields keep what their initializers set.
        var back = JsonSerializer.Deserialize<SampleRecord>("{\"Level\": 5, \"Removed\": true}", JsonDefaults.Options)!;

        Assert.Equal(5, back.Level);
        Assert.Equal(0.2f, back.Volume);
        Assert.Equal("Русский", back.Language);
    }

    [Fact]
    public void SharedOptions_CannotBeChanged()
    {
        // One instance serves all callers, so a change by one would alter the output of the
        // others.
        Assert.Throws<InvalidOperationException>(() => JsonDefaults.Options.WriteIndented = false);
    }
}
