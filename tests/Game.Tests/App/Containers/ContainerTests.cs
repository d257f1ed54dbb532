/*
 * Exercises the keyed containers that are filled with Add, built by Initialize and then read by
 * key. Each test makes a container on a GameObject, adds entries, initialises it and checks what
 * lookups give, including failed or repeated initialisation. Sprite and sprite-list containers
 * answer an absent key with the entry stored under "default", while the prefab container throws.
 * Reading by key depends on the dictionary that Initialize builds, so the order Add, Initialize,
 * read matters throughout.
 */
namespace Lanternmoor.Game.Tests.App.Containers;

public sealed class ContainerTests : IDisposable
{
    private readonly HeadlessHost m_host = new();
    private readonly Sprite m_a = MakeSprite("a");
    private readonly Sprite m_fallback = MakeSprite("fallback");

    /// <summary>
    /// xUnit makes a new instance for each test, so host and sprites are fresh every time and the
    /// host ends with its test.
    /// </summary>
    public void Dispose() => m_host.Dispose();

    [Fact]
    public void A_missing_key_reads_the_default_sprite()
    {
        var container = NewContainer().Add("a", m_a).Add("default", m_fallback);
        container.Initialize();

        Assert.Same(m_a, container["a"]);
        Assert.Same(m_fallback, container["b"]);
    }

    [Fact]
    public void Without_a_default_a_missing_key_fails()
    {
        var container = NewContainer().Add("a", m_a);
        container.Initialize();

        Assert.Throws<KeyNotFoundException>(() => container["b"]);
    }

    [Fact]
    public void A_sprite_list_container_falls_back_the_same_way()
    {
        var fallback = new List<Sprite> { m_fallback };
        var container = new GameObject("lists").AddComponent<SpriteListContainer>().Add("a", new List<Sprite> { m_a }).Add("default", fallback);
        container.Initialize();

        Assert.Same(fallback, container["zzz"]);
        // The fallback stays an ordinary entry: it can also be read from the dictionary under its
        // own key.
        Assert.Same(fallback, container.GetDictionary()["default"]);
    }

    [Fact]
    public void A_prefab_container_has_no_fallback()
    {
        // The "default" entry is there on purpose: it shows that this container treats the word as
        // a plain key and does not fall back to it.
        var container = new GameObject("prefabs").AddComponent<PrefabContainer>().Add("window", "Prefabs/UI/Window").Add("default", "Prefabs/UI/Other");
        container.Initialize();

        Assert.Equal("Prefabs/UI/Window", container["window"]);
        Assert.Throws<KeyNotFoundException>(() => container["missing"]);
    }

    [Fact]
    public void A_repeated_key_fails_at_initialise_and_leaves_the_container_uninitialised()
    {
        // Add accepts the duplicate without complaint; the clash comes out when Initialize builds
        // the dictionary.
        var container = NewContainer().Add("a", m_a).Add("a", m_fallback);

        Assert.Throws<ArgumentException>(container.Initialize);

        Assert.False(container.IsInitialized);
        // Count needs the dictionary too, so it throws after the failed build instead of giving a
        // partial number.
        Assert.Throws<InvalidOperationException>(() => container.Count);
    }

    [Fact]
    public void Reads_other_than_by_index_fail_before_initialise()
    {
        var container = NewContainer().Add("a", m_a);

        // The integer index reads the added entries by position and works without the dictionary,
        // unlike the string index on the next line.
        Assert.Same(m_a, container[0]);
        Assert.Throws<InvalidOperationException>(() => container["a"]);
        Assert.Throws<InvalidOperationException>(() => container.Keys);
        Assert.Throws<InvalidOperationException>(() => container.ContainsKey("a"));
    }

    [Fact]
    public void A_second_initialise_neither_rebuilds_nor_fails()
    {
        var container = NewContainer().Add("a", m_a);
        container.Initialize();
        var dictionary = container.GetDictionary();
        // This duplicate would make a rebuild throw, so a quiet second Initialize proves that it
        // returned early. The late entry does not reach the dictionary, and Count stays at 1.
        container.Add("a", m_fallback);

        container.Initialize();

        Assert.Same(dictionary, container.GetDictionary());
        Assert.Equal(1, container.Count);
    }

    [Fact]
    public void Keys_values_and_membership_come_from_the_dictionary()
    {
        var container = NewContainer().Add("a", m_a).Add("default", m_fallback);
        container.Initialize();
        // One slot more than there are entries: copying from index 1 skips slot 0 and puts "a" in
        // slot 1 and "default" in slot 2.
        var copy = new KeyValuePair<string, Sprite>[3];

        container.CopyTo(copy, 1);

        Assert.Equal(new[] { "a", "default" }, container.Keys);
        Assert.Equal(new[] { m_a, m_fallback }, container.Values);
        Assert.True(container.IsReadOnly);
        Assert.True(container.ContainsValue(m_fallback));
        Assert.True(container.Contains(new KeyValuePair<string, Sprite>("a", m_a)));
        // Membership of a pair compares the value as well as the key, so a known key with another
        // sprite is not contained.
        Assert.False(container.Contains(new KeyValuePair<string, Sprite>("a", m_fallback)));
        Assert.Equal("default", copy[2].Key);
    }

    private static SpriteContainer NewContainer() => new GameObject("sprites").AddComponent<SpriteContainer>();

    private static Sprite MakeSprite(string name) => new(name, Texture.Solid(name, 2, 2, Color.White));
}
