/*
 * Covers the everyday contract of Preferences: typed values under any key, defaults, deletion, key
 * order, and behaviour without a file or after Dispose. Most tests write through one store,
 * dispose of it and read through a second one on the same path, so that the result comes from disk
 * and not from memory. The first store has to be disposed before the second is opened, which the
 * using blocks ensure.
 */
using Lanternmoor.Engine.Storage;

namespace Lanternmoor.Engine.Tests.Storage;

public sealed class PreferencesTests : StoreFileTests
{
    /// <summary>
    /// These keys would collide or change if they were trimmed, case-folded, normalized, cut at
    /// nul, or pasted into SQL as text, a parameter name or a pattern.
    /// </summary>
    public static TheoryData<string> AwkwardKeys => new()
    {
        "plain",
        "with space",
        "trailing space ",
        "trailing spaces   ",
        " leading space",
        "MixedCase",
        "it's \"quoted\"",
        "x'); DROP TABLE prefs; --",
        "$key",
        "%_like*?[]",
        "ключ",
        "日本語のキー",
        "emoji 🎮",
        "e\u0301 combining",
        "tab\tnew\nline",
        "nul\0inside",
        "",
        new string('k', 5000),
    };

    [Theory]
    [MemberData(nameof(AwkwardKeys))]
    public void Every_type_round_trips_under_awkward_keys_across_reopening(string key)
    {
        // One key passes through three types. Each write must replace the type along with the
        // value, and each new block reads what the previous one left on disk.
        using (var prefs = Open())
        {
            prefs.SetInt(key, -123456);
            Assert.Equal(-123456, prefs.GetInt(key));
        }

        using (var prefs = Open())
        {
            Assert.Equal(-123456, prefs.GetInt(key));
            prefs.SetFloat(key, 3.25f);
        }

        using (var prefs = Open())
        {
            Assert.Equal(3.25f, prefs.GetFloat(key));

            // The key doubles as an awkward value.
            prefs.SetString(key, key);
        }

        using (var prefs = Open())
        {
            Assert.Equal(key, prefs.GetString(key));
            // A single key remains, so changing the type replaced the entry and did not add one
            // for each type.
            Assert.Equal([key], prefs.Keys);
        }

        Assert.Empty(Errors);
    }

    [Fact]
    public void Keys_differing_only_in_case_or_trailing_spaces_are_separate()
    {
        string[] keys = ["Volume", "volume", "VOLUME", "Volume ", "Volume  ", " Volume"];
        using (var prefs = Open())
        {
            for (var i = 0; i < keys.Length; i++)
            {
                prefs.SetInt(keys[i], i);
            }
        }

        using (var prefs = Open())
        {
            for (var i = 0; i < keys.Length; i++)
            {
                // The default -1 is no key's index, so a lost key shows up; two keys treated as
                // one would return the later index.
                Assert.Equal(i, prefs.GetInt(keys[i], -1));
            }

            // Never written, though it differs from "volume" only by a space and from "Volume "
            // only by case.
            Assert.False(prefs.HasKey("volume "));
            Assert.Equal(keys.Length, prefs.Keys.Count);
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Integers_round_trip(int value)
    {
        using (var prefs = Open())
        {
            prefs.SetInt("n", value);
        }

        using var reopened = Open();
        // The default 42 is not among the tested values, so a missing key cannot pass for a stored
        // one.
        Assert.Equal(value, reopened.GetInt("n", 42));
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, one more than a float can hold exactly, so the literal is already
    /// 16777216 when it is stored.
    /// </summary>
    [Theory]
    [InlineData(0.1f)]
    [InlineData(-123.456f)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.Epsilon)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    [InlineData(float.NaN)]
    [InlineData(16777217f)]
    public void Floats_round_trip_bit_for_bit(float value)
    {
        using (var prefs = Open())
        {
            prefs.SetFloat("f", value);
            // Comparing bits leaves no room for rounding, not even in the last digit of 0.1f or
            // for float.Epsilon.
            Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(prefs.GetFloat("f")));
        }

        using var reopened = Open();
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 9f)));
    }

    [Fact]
    public void Negative_zero_reads_as_zero_before_and_after_reopening()
    {
        using (var prefs = Open())
        {
            prefs.SetFloat("f", -0f);
            // Zero has the bits 0 and negative zero has only the sign bit set. The two are equal
            // as floats, so only the bits can tell them apart. The value is checked before
            // reopening too, so that it does not change from one run to the next.
            Assert.Equal(0, BitConverter.SingleToInt32Bits(prefs.GetFloat("f", 1f)));
        }

        using var reopened = Open();
        Assert.Equal(0, BitConverter.SingleToInt32Bits(reopened.GetFloat("f", 1f)));
    }

    /// <summary>
    /// The text that looks like a date must come back as written, not parsed and reformatted; the
    /// last one is far longer than a database page.
    /// </summary>
    public static TheoryData<string> AwkwardTexts => new()
    {
        "",
        " ",
        "trailing ",
        "line one\r\nline two",
        "'; DELETE FROM prefs; --",
        "nul\0inside",
        "12/20/2026 06:16:26",
        "Ünïcödé ✓ 🎮",
        new string('x', 200_000),
    };

    [Theory]
    [MemberData(nameof(AwkwardTexts))]
    public void Texts_round_trip_exactly(string value)
    {
        using (var prefs = Open())
        {
            prefs.SetString("s", value);
        }

        using var reopened = Open();
        Assert.Equal(value, reopened.GetString("s", "default"));
    }

    [Fact]
    public void A_null_text_is_stored_as_empty()
    {
        using (var prefs = Open())
        {
            prefs.SetString("s", null!);
        }

        using var reopened = Open();
        // HasKey and the unused default together show that an empty text was stored, which differs
        // from having no entry.
        Assert.True(reopened.HasKey("s"));
        Assert.Equal(string.Empty, reopened.GetString("s", "default"));
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void Reading_a_key_as_another_type_gives_the_default(string storedAs)
    {
        // The same 5 is stored in each type, so a store that converted between types would return
        // 5 where the default is expected.
        using (var prefs = Open())
        {
            switch (storedAs)
            {
                case "int":
                    prefs.SetInt("k", 5);
                    break;
                case "float":
                    prefs.SetFloat("k", 5f);
                    break;
                default:
                    prefs.SetString("k", "5");
                    break;
            }
        }

        using var reopened = Open();
        Assert.True(reopened.HasKey("k"));
        // Stored as a float, for example, the key gives -7 as an integer, 5 as a float and "none"
        // as a text. The type therefore has to survive on disk along with the value.
        Assert.Equal(storedAs == "int" ? 5 : -7, reopened.GetInt("k", -7));
        Assert.Equal(storedAs == "float" ? 5f : -7.5f, reopened.GetFloat("k", -7.5f));
        Assert.Equal(storedAs == "string" ? "5" : "none", reopened.GetString("k", "none"));
    }

    [Fact]
    public void A_missing_key_gives_the_default()
    {
        using var prefs = Open();
        Assert.False(prefs.HasKey("absent"));
        // Without a default from the caller, numbers fall back to zero and texts to an empty
        // string, not null.
        Assert.Equal(0, prefs.GetInt("absent"));
        Assert.Equal(11, prefs.GetInt("absent", 11));
        Assert.Equal(0f, prefs.GetFloat("absent"));
        Assert.Equal(string.Empty, prefs.GetString("absent"));
        Assert.Equal("fallback", prefs.GetString("absent", "fallback"));
    }

    [Fact]
    public void DeleteKey_removes_only_that_key_and_it_stays_removed()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("keep", 1);
            prefs.SetString("drop", "x");
            // Differs from the deleted key by one trailing space and must survive the deletion.
            prefs.SetString("drop ", "y");
            prefs.DeleteKey("drop");
            // Deleting a key that does not exist is allowed and does nothing.
            prefs.DeleteKey("never written");
            Assert.False(prefs.HasKey("drop"));
            Assert.Equal("default", prefs.GetString("drop", "default"));
        }

        using var reopened = Open();
        Assert.False(reopened.HasKey("drop"));
        Assert.Equal(["drop ", "keep"], reopened.Keys);
    }

    [Fact]
    public void DeleteAll_empties_the_store_which_stays_usable()
    {
        using (var prefs = Open())
        {
            prefs.SetInt("a", 1);
            prefs.SetFloat("b", 2f);
            prefs.SetString("c", "3");
            prefs.DeleteAll();
            Assert.Empty(prefs.Keys);
            // Written after the clearing, so the two must reach the disk in this order; the other
            // way round would lose the value.
            prefs.SetInt("after", 4);
        }

        using var reopened = Open();
        Assert.Equal(["after"], reopened.Keys);
        Assert.Equal(4, reopened.GetInt("after"));
    }

    [Fact]
    public void Keys_is_an_ordinal_snapshot()
    {
        using var prefs = Open();
        prefs.SetInt("b", 1);
        // Ordinal order compares character codes: "B" is 66 and "a" is 97, so "B" comes first,
        // where a cultural order would start with "a".
        prefs.SetInt("B", 1);
        prefs.SetInt("a", 1);
        var before = prefs.Keys;
        prefs.SetInt("c", 1);
        prefs.DeleteKey("a");

        // The earlier list shows neither the added "c" nor the removed "a", so a caller may keep
        // it, or loop over it while changing the store.
        Assert.Equal(["B", "a", "b"], before);
        Assert.Equal(["B", "b", "c"], prefs.Keys);
    }

    [Fact]
    public void Missing_folders_are_created()
    {
        var path = Path.Combine(Folder.Path, "nested", "deeper", "prefs.db");
        // Neither folder exists yet, so the store has to create both levels before its file.
        using (var prefs = new Preferences(path, Errors.Add))
        {
            prefs.SetInt("x", 1);
            Assert.True(prefs.IsPersistent);
        }

        Assert.True(File.Exists(path));
        Assert.Empty(Errors);
    }

    [Fact]
    public void When_no_file_can_be_made_values_last_for_the_run_and_the_failure_is_logged()
    {
        // A regular file where the folder should be: nothing can be created below it.
        var blocker = Folder.File("not-a-folder");
        File.WriteAllText(blocker, "x");

        using var prefs = new Preferences(Path.Combine(blocker, "prefs.db"), Errors.Add);
        prefs.SetInt("x", 3);
        // Saving without a file must neither throw nor report the failure a second time.
        prefs.Save();

        Assert.False(prefs.IsPersistent);
        Assert.Equal(3, prefs.GetInt("x"));
        Assert.Single(Errors);
        // The file in the way belongs to someone else and has to keep its content.
        Assert.Equal("x", File.ReadAllText(blocker));
    }

    [Fact]
    public void A_disposed_store_refuses_calls()
    {
        var prefs = Open();
        prefs.Dispose();
        // A second Dispose is allowed and has no effect.
        prefs.Dispose();

        // Reads are refused as well, so a disposed store cannot pass off a default as a stored
        // value.
        Assert.Throws<ObjectDisposedException>(() => prefs.GetInt("x"));
        Assert.Throws<ObjectDisposedException>(() => prefs.SetInt("x", 1));
        Assert.Throws<ObjectDisposedException>(() => prefs.Save());
    }
}
