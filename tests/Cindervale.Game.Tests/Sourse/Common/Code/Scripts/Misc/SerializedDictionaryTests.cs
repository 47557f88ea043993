/*
 * Pins down how SerializedDictionary treats its pairs, which stay a plain ordered list and are not
 * merged by key. Lookup takes the first pair with the key, Keys and Values give back the whole
 * list, and only ConvertToDictionary insists on unique keys. The tests share the EnRuEn list,
 * whose repeated key tells these behaviours apart.
 */
using Sources.Misc;
using Tarnveld;

namespace Cindervale.Game.Tests.Sourse.Common.Code.Scripts.Misc;

public class SerializedDictionaryTests
{
    /// <summary>
    /// En stands at index 0 and again at index 2 with another value, so a lookup giving "a" proves
    /// the first pair wins, where "c" would mean the last.
    /// </summary>
    private static SerializedDictionary<LanguageType, string> EnRuEn() => new(new[]
    {
        new KeyValue<LanguageType, string>(LanguageType.En, "a"),
        new KeyValue<LanguageType, string>(LanguageType.Ru, "b"),
        new KeyValue<LanguageType, string>(LanguageType.En, "c"),
    });

    [Fact]
    public void RepeatedKeys_FirstPairWinsAndKeysRepeatInOrder()
    {
        var dictionary = EnRuEn();

        Assert.Equal("a", dictionary[LanguageType.En]);
        Assert.Equal("b", dictionary[LanguageType.Ru]);
        Assert.Equal(new[] { LanguageType.En, LanguageType.Ru, LanguageType.En }, dictionary.Keys);
        Assert.Equal(new[] { "a", "b", "c" }, dictionary.Values);
    }

    [Fact]
    public void ConvertToDictionary_FailsOnTheRepeatedKey()
    {
        var error = Assert.Throws<ArgumentException>(() => EnRuEn().ConvertToDictionary());

        // The index in the message counts from 0, so "pair 2" is the third pair, the second En.
        Assert.Contains("pair 2", error.Message);
        Assert.Contains("En", error.Message);
    }

    [Fact]
    public void ConvertToDictionary_HoldsEveryPairOfUniqueKeys()
    {
        var dictionary = new SerializedDictionary<LanguageType, string>(new[]
        {
            new KeyValue<LanguageType, string>(LanguageType.Tr, "t"),
            new KeyValue<LanguageType, string>(LanguageType.Az, "z"),
        });

        var converted = dictionary.ConvertToDictionary();

        Assert.Equal(2, converted.Count);
        Assert.Equal("t", converted[LanguageType.Tr]);
        Assert.Equal("z", converted[LanguageType.Az]);
    }

    [Fact]
    public void Indexer_KeyThatNoPairHas_Fails()
    {
        Assert.Throws<InvalidOperationException>(() => EnRuEn()[LanguageType.Tr]);
    }

    [Fact]
    public void Empty_EveryIndexerFailsAndConversionIsEmpty()
    {
        var dictionary = new SerializedDictionary<LanguageType, string>();

        Assert.Throws<InvalidOperationException>(() => dictionary[LanguageType.En]);
        Assert.Empty(dictionary.ConvertToDictionary());
        Assert.Empty(dictionary.Keys);
    }

    [Fact]
    public void UnsetPair_IsRefused()
    {
        // The null-forgiving mark only quiets the compiler: the entry at index 1 really is null,
        // and the constructor itself throws.
        var error = Assert.Throws<ArgumentException>(() => new SerializedDictionary<string, int>(new KeyValue<string, int>[] { new("a", 1), null! }));

        Assert.Contains("Pair 1", error.Message);
    }
}
