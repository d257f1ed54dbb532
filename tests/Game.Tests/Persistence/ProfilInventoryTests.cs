/*
 * Checks that ProfilInventory keeps a profile's goods in stored states and that Profile reads them
 * through it. The constructor leaves the inventory unattached; a test first puts any old counts
 * into the store, then calls Initializ, which takes those counts over and links the profile. Later
 * changes go through the inventory's properties and are compared with the states, the raw store or
 * the profile.
 */
namespace Lanternmoor.Game.Tests.Persistence;

public sealed class ProfilInventoryTests : IDisposable
{
    private readonly TempStorage m_temp = new("P");
    private readonly EventHolder m_events = new();
    private readonly ProfilInventory m_inventory;
    private readonly Profile m_profile = new() { ProfileID = "P" };

    public ProfilInventoryTests()
    {
        m_inventory = new ProfilInventory(m_events, m_temp.Storage);
    }

    private GameState State => m_temp.GameState;

    public void Dispose() => m_temp.Dispose();

    [Theory]
    [InlineData("Hint", "hint")]
    [InlineData("LineHint", "lineHint")]
    [InlineData("FreezeTime", "freezTime")]
    [InlineData("Magnet", "magnete_count")]
    [InlineData("AddTime", "addtime_count")]
    [InlineData("DoubleScore", "doublescore_count")]
    [InlineData("TrippleWildcard", "wildcart_count")]
    [InlineData("player_boosts_spend", "boost_spent_count")]
    [InlineData("Energy36", "energy_botel_36")]
    [InlineData("player_cristal_spend", "cristal_count_spent")]
    public void An_old_count_is_taken_over_once(string oldName, string stateKey)
    {
        // The old count 4 and the present count 2 add up to 6. The second Initializ finds the old
        // key gone and adds nothing; if the key survived, the result would be 10.
        m_temp.Store.SetInt("P_" + oldName, 4);
        m_temp.Store.SetInt("P_" + stateKey, 2);

        m_inventory.Initializ(m_profile, State);
        m_inventory.Initializ(m_profile, State);

        Assert.Equal(6, m_temp.Store.GetInt("P_" + stateKey));
        Assert.False(m_temp.Store.HasKey("P_" + oldName));
    }

    [Fact]
    public void Old_counts_of_another_profile_wait_for_it()
    {
        // The key belongs to "Q" while "P" is being initialized, so it must be neither counted nor
        // deleted.
        m_temp.Store.SetInt("Q_Hint", 4);
        m_inventory.Initializ(m_profile, State);
        Assert.True(m_temp.Store.HasKey("Q_Hint"));
        Assert.Equal(0, m_inventory.HintCount);
    }

    [Theory]
    [InlineData(25, 10, 35)]
    [InlineData(0, 10, 10)]
    public void The_old_global_crystals_join_the_profiles_once(int global, int own, int expected)
    {
        // A zero row writes no key at all, which tests the absent key and not a stored zero.
        if (global != 0)
        {
            m_temp.Store.SetInt("P_player_cristal_count", global);
        }

        m_temp.Store.SetInt("P_CrystalsCount", own);
        m_inventory.Initializ(m_profile, State);
        m_inventory.Initializ(m_profile, State);

        Assert.Equal(expected, m_inventory.CristalCount);
        Assert.Equal(expected, m_profile.CristalCount);
        Assert.Equal(0, State.Global().CrystalsCount.Get());
        // Unlike the other old counts, this key is kept after the takeover, and the global state
        // reads 0, so the second Initializ adds nothing to the 35. Where the key was absent, it
        // must not be created.
        Assert.Equal(global != 0, m_temp.Store.HasKey("P_player_cristal_count"));
    }

    [Fact]
    public void Spent_crystals_grow_by_each_decrease_only()
    {
        m_inventory.Initializ(m_profile, State);
        m_inventory.CristalCount = 100;
        var before = m_inventory.CristalSpend;

        // Going from 100 to 70 adds the difference of 30 to the spent count, and the raw store
        // shows it at once. The later rise to 150 must not lower it again.
        m_inventory.CristalCount = 70;
        Assert.Equal(before + 30, m_inventory.CristalSpend);
        Assert.Equal(before + 30, m_temp.Store.GetInt("P_cristal_count_spent"));

        m_inventory.CristalCount = 150;
        Assert.Equal(before + 30, m_inventory.CristalSpend);
    }

    [Fact]
    public void Spent_boosters_add_up_over_all_kinds()
    {
        m_inventory.Initializ(m_profile, State);
        m_inventory.HintCount = 3;
        m_inventory.MagnetCount = 2;
        var before = m_inventory.BoostsSpend;

        // Hints drop from 3 to 1 and magnets from 2 to 0, so 2 and 2 make 4 in the one shared
        // spent count.
        m_inventory.HintCount = 1;
        m_inventory.MagnetCount = 0;

        Assert.Equal(before + 4, m_inventory.BoostsSpend);
        Assert.Equal(before + 4, State.BoostSpentState().Count.Get());
    }

    [Fact]
    public void Counts_never_go_below_zero()
    {
        m_inventory.Initializ(m_profile, State);
        m_inventory.CristalCount = 20;
        m_inventory.CristalCount = -50;
        m_inventory.FreeSpins = -1;
        m_inventory.LineHintCount = -3;

        Assert.Equal((0, 0, 0), (m_inventory.CristalCount, m_inventory.FreeSpins, m_inventory.LineHintCount));
        // The fall from 20 to a requested -50 counts as 20 spent, not 70: the new value is raised
        // to zero before the difference is taken.
        Assert.Equal(20, m_inventory.CristalSpend);
    }

    [Fact]
    public void Getters_read_the_states_so_a_cloud_restore_is_seen_at_once()
    {
        m_inventory.Initializ(m_profile, State);
        // Replaces the state's content without calling the inventory, so a getter that kept its
        // own copy would still show the old counts.
        m_temp.Factory.Deserialize(new InstanceKey("CrystalsCount"), "{\"CrystalsCount\":900,\"FreeSpinCount\":2}");

        Assert.Equal((900, 2), (m_profile.CristalCount, m_profile.FreeSpine));
    }

    [Fact]
    public void The_cloud_data_check_rebuilds_the_bottles_and_is_listened_to_once()
    {
        m_inventory.Initializ(m_profile, State);
        // The second call must not add a second handler, or each data check would run the rebuild
        // twice. The invocation list below is checked for this.
        m_inventory.Initializ(m_profile, State);
        m_temp.Factory.Deserialize(new InstanceKey("EnergyBotelState"), "{\"energy_botel_12\":5,\"energy_botel_36\":0,\"energy_botel_60\":0,\"energy_botel_100\":1}");

        // The restored bottle counts reach the profile's stacks through this event, so they are
        // read only after it.
        m_events.OnDataValidatComplete();

        Assert.Single(m_events.OnDataValidatCompleteEvent!.GetInvocationList());
        Assert.Equal(5, m_profile.GetEnergyBotle(EnergyBotleType.Energy12)!.Count);
        Assert.Equal(1, m_profile.GetEnergyBotle(EnergyBotleType.Energy100)!.Count);
    }

    [Fact]
    public void The_stacks_follow_the_bottle_sizes_in_order_with_their_energy()
    {
        m_inventory.Initializ(m_profile, State);
        // The sequences are compared in order, so both the set of sizes and their ascending order
        // are fixed.
        Assert.Equal(
            new[] { (EnergyBotleType.Energy12, 12), (EnergyBotleType.Energy36, 36), (EnergyBotleType.Energy60, 60), (EnergyBotleType.Energy100, 100) },
            m_inventory.EnergyBotles.Select(b => (b.Type, b.Value)));
    }

    [Fact]
    public void A_profile_without_inventory_has_no_goods_and_refuses_to_change_them()
    {
        // This profile never went through Initializ. Reads then give 0 or null, while a write
        // throws, so a change can't be lost unnoticed.
        var loose = new Profile { ProfileID = "X" };
        Assert.Equal(0, loose.CristalCount);
        Assert.Null(loose.GetEnergyBotle(EnergyBotleType.Energy12));
        Assert.Throws<InvalidOperationException>(() => loose.HintCount = 3);
    }
}
