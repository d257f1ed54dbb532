
/*
 * Checks how a SerializableDictionary passes between its live dictionary and the two parallel
 * arrays it is saved as. OnBeforeSerialize fills the arrays, and OnAfterDeserialize pairs them by
 * index into a dictionary. After a successful load the arrays are dropped; after a failed one both
 * they and the earlier dictionary stay. An instance needs New or a load before its Dictionary can
 * be read.
 */
namespace Lanternmoor.Game.Tests.App.Collections;

public sealed class SerializableDictionaryTests
{
    [Fact]
    public void A_later_equal_key_overwrites_the_earlier_pair_and_the_arrays_are_dropped()
    {
        // Pairs are applied in index order, so a is first 1 and then 2.
        var dictionary = new StringIntDictionary { SerializedKeys = new[] { "a", "a" }, SerializedValues = new[] { 1, 2 } };

        dictionary.OnAfterDeserialize();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 2 }, dictionary.Dictionary);
        Assert.Null(dictionary.SerializedKeys);
        Assert.Null(dictionary.SerializedValues);
    }

    [Fact]
    public void An_empty_dictionary_saves_as_two_empty_arrays()
    {
        var dictionary = SerializableDictionary<string, int>.New<StringIntDictionary>();

        dictionary.OnBeforeSerialize();

        Assert.Empty(dictionary.SerializedKeys!);
        Assert.Empty(dictionary.SerializedValues!);
    }

    [Fact]
    public void Saving_and_loading_gives_back_the_pairs()
    {
        var dictionary = SerializableDictionary<string, int>.New<StringIntDictionary>();
        dictionary.Dictionary["x"] = 3;
        dictionary.Dictionary["y"] = -4;

        dictionary.OnBeforeSerialize();
        // The new instance gets the same arrays, but its load clears its own properties, so the
        // saved one still holds them for the assertions below.
        var loaded = new StringIntDictionary { SerializedKeys = dictionary.SerializedKeys, SerializedValues = dictionary.SerializedValues };
        loaded.OnAfterDeserialize();

        Assert.Equal(new[] { "x", "y" }, dictionary.SerializedKeys);
        Assert.Equal(new[] { 3, -4 }, dictionary.SerializedValues);
        Assert.Equal(dictionary.Dictionary, loaded.Dictionary);
    }

    [Fact]
    public void Extra_values_are_ignored()
    {
        // The keys decide how many pairs there are; 2 and 3 have no key at their index.
        var dictionary = new StringIntDictionary { SerializedKeys = new[] { "a" }, SerializedValues = new[] { 1, 2, 3 } };

        dictionary.OnAfterDeserialize();

        Assert.Equal(new Dictionary<string, int> { ["a"] = 1 }, dictionary.Dictionary);
    }

    /// <summary>
    /// Both rows have a good first pair and a broken second one, a null key or a missing value. A
    /// load writing straight into the live dictionary could leave a behind in it.
    /// </summary>
    [Theory]
    [InlineData(new[] { "a", null }, new[] { 1, 2 })]
    [InlineData(new[] { "a", "b" }, new[] { 1 })]
    public void A_broken_save_fails_and_keeps_the_dictionary_it_had(string?[] keys, int[] values)
    {
        var dictionary = SerializableDictionary<string, int>.New<StringIntDictionary>();
        dictionary.Dictionary["kept"] = 7;
        dictionary.SerializedKeys = keys!;
        dictionary.SerializedValues = values;

        Assert.Throws<InvalidOperationException>(dictionary.OnAfterDeserialize);

        Assert.Equal(new Dictionary<string, int> { ["kept"] = 7 }, dictionary.Dictionary);
        Assert.Same(keys, dictionary.SerializedKeys);
    }

    [Fact]
    public void An_instance_made_by_its_constructor_has_no_dictionary_until_loaded()
    {
        var dictionary = new StringIntDictionary();

        Assert.Throws<InvalidOperationException>(() => dictionary.Dictionary);
    }
}
