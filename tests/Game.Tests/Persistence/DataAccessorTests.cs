/*
 * Exercises DataAccessor on its own, without a store. The save action appends to m_saved, so the
 * list shows which writes would be stored and in what order. The tests cover writing, defaults,
 * clearing and loading from JSON. xUnit makes a new instance of the class for each test case, so
 * the list starts empty.
 */
using System.Text.Json;

namespace Lanternmoor.Game.Tests.Persistence;

public sealed class DataAccessorTests
{
    private readonly List<object?> m_saved = new();

    [Fact]
    public void Only_a_different_value_is_saved()
    {
        var accessor = new DataAccessor<int>("k", false, 0, v => m_saved.Add(v));

        // Zero is already the held default, so this is no change: nothing is saved and the value
        // still counts as absent.
        accessor.Set(0);
        Assert.Empty(m_saved);
        Assert.False(accessor.HasValue);

        accessor.Set(5);
        accessor.Set(5);
        Assert.Equal(new object?[] { 5 }, m_saved);
        Assert.True(accessor.HasValue);
    }

    [Fact]
    public void The_default_is_given_only_while_nothing_is_stored()
    {
        var accessor = new DataAccessor<int>("k", false, 3, v => m_saved.Add(v));

        // While nothing is stored, the argument wins over the constructor's default of 3, for this
        // call only.
        Assert.Equal(7, accessor.Get(7));
        Assert.Equal(3, accessor.Get());
        Assert.Equal(3, (int)accessor);
        Assert.Empty(m_saved);

        // The flag alone decides: once it is set, the held 3 counts as stored and the argument 7
        // is ignored.
        accessor.HasValue = true;
        Assert.Equal(3, accessor.Get(7));
    }

    [Fact]
    public void Clearing_saves_the_zero_value_and_forgets_it()
    {
        var accessor = new DataAccessor<int>("k", true, 9, v => m_saved.Add(v));
        accessor.Clear();

        // Clearing goes to the type's zero value, not to the constructor's default of 9, and later
        // reads give 0 as well.
        Assert.Equal(new object?[] { 0 }, m_saved);
        Assert.False(accessor.HasValue);
        Assert.Equal(0, accessor.Get());
    }

    [Fact]
    public void An_absent_text_equals_only_an_absent_text()
    {
        var accessor = new DataAccessor<string>("k", true, "x", v => m_saved.Add(v));
        accessor.Clear();
        // Already null after the clear, so this second null is not saved.
        accessor.Set(null!);
        accessor.Set("again");

        Assert.Equal(new object?[] { null, "again" }, m_saved);
    }

    [Fact]
    public void Loading_saves_even_an_unchanged_value()
    {
        var accessor = new DataAccessor<int>("k", true, 4, v => m_saved.Add(v));
        using var json = JsonDocument.Parse("4");

        // Set would skip an equal 4, but loading passes it to the save action regardless.
        accessor.Deserialize(json.RootElement);

        Assert.Equal(new object?[] { 4 }, m_saved);
    }

    [Fact]
    public void Without_a_save_action_nothing_happens_on_write()
    {
        var accessor = new DataAccessor<float>("k", false, 0f);
        accessor.Set(1.5f);
        Assert.Equal(1.5f, accessor.Get());
    }

    [Theory]
    [InlineData("5", true)]
    [InlineData("-5", false)]
    [InlineData("\"5\"", false)]
    [InlineData("5.5", false)]
    [InlineData("null", false)]
    public void A_loaded_count_must_be_a_whole_number_it_accepts(string json, bool accepted)
    {
        // The last argument is the rule a loaded number must meet, here that it is not negative.
        var accessor = new DataAccessor<int>("k", false, 0, v => m_saved.Add(v), v => v >= 0);
        using var document = JsonDocument.Parse(json);

        Assert.Equal(accepted, accessor.CanDeserialize(document.RootElement));
        if (!accepted)
        {
            // Deserialize makes the check itself and throws before saving, so a caller that skips
            // CanDeserialize still stores nothing bad.
            Assert.Throws<FormatException>(() => accessor.Deserialize(document.RootElement));
            Assert.Empty(m_saved);
        }
    }

    [Theory]
    [InlineData("1.25", true)]
    [InlineData("3", true)]
    [InlineData("1e39", false)]
    [InlineData("\"1\"", false)]
    public void A_loaded_float_must_be_a_finite_number(string json, bool accepted)
    {
        var accessor = new DataAccessor<float>("k", false, 0f);
        using var document = JsonDocument.Parse(json);
        // 1e39 is valid JSON but lies beyond the largest float, about 3.4e38, so it is refused.
        Assert.Equal(accepted, accessor.CanDeserialize(document.RootElement));
    }
}
