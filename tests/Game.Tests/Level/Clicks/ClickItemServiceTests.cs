using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game.Tests.Level.Clicks;

public sealed class ClickItemServiceTests : IDisposable
{
    private const string PAIRS = "A1 A2 B1 B2";
    private const string TRIPLES = "A1 A2 A3 B1 B2 B3";
    private const string BIG_SMALL = "Ab1 Ab2 As1 As2 Bb1 Bs1";

    private readonly ClickFixture m_f = new();

    public void Dispose() => m_f.Dispose();

    // Items D, F and H carry the identifiers 5, 7 and 9.
    [Theory]
    [InlineData("pairs", PAIRS, "A1 A2", "A1 A2", 0, "2 2")]
    [InlineData("pairs", PAIRS, "A1 B1", "B1", 1, "2 3")]
    [InlineData("pairs", PAIRS, "A1 A1", "", 1, "2")]
    [InlineData("pairs", PAIRS, "A1 B1 B1", "", 2, "2 3")]
    [InlineData("triples", TRIPLES, "A1 A2 A3", "A1 A2 A3", 0, "2 2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 A2", "A1", 1, "2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 A1", "A2", 1, "2 2")]
    [InlineData("triples", TRIPLES, "A1 A2 B1", "B1", 1, "2 2 3")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 As1", "Ab1 As1", 0, "2 2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2", "Ab2", 1, "2 2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab1", "", 1, "2")]
    [InlineData("bigsmall", BIG_SMALL, "As1 Bb1", "Bb1", 1, "2 3")]
    [InlineData("decoys", "X1 X2 A1", "X1 X2", "X2", 1, "-1 -1")]
    [InlineData("decoys", "X1 X2 A1", "X1 X1", "", 1, "-1")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "H1", "H1", 0, "9")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "H1 H2", "H2", 1, "9 9")]
    [InlineData("panel 5 7", "D1 D2 H1 H2", "D1 D2", "D1 D2", 0, "5 5")]
    [InlineData("paused", PAIRS, "A1 A2", "", 0, "")]
    [InlineData("cardspot Match", PAIRS, "A1", "", 0, "")]
    [InlineData("cardspot NOP", PAIRS, "A1 A2", "A1 A2", 0, "2 2")]
    public void A_tap_script_leaves_the_selection_the_misses_and_the_raised_identifiers(
        string kind, string items, string script, string selection, int misses, string raised)
    {
        Setup(kind);
        m_f.With(items);

        m_f.Run(script);

        Assert.Equal(selection, ClickFixture.Names(m_f.Active.ActiveItems));
        Assert.Equal(misses, m_f.Level.MissClickCount);
        Assert.Equal(raised, string.Join(" ", m_f.Raised));
    }

    [Fact]
    public void A_dropped_selection_goes_back_to_rest_and_the_new_one_stays_lifted()
    {
        m_f.With(PAIRS);
        var a1 = m_f["A1"];
        var b1 = m_f["B1"];
        a1.SetPosition(new Vector3(1f, 1f, -0.1f));
        b1.SetPosition(new Vector3(2f, 2f, -0.2f));
        m_f.Run("A1");
        a1.Transform.LocalPosition = new Vector3(1f, 1.1f, -0.1f);
        b1.Transform.LocalPosition = new Vector3(2f, 2.1f, -0.2f);

        m_f.Run("B1");

        Assert.Equal(new Vector3(1f, 1f, -0.1f), a1.Transform.LocalPosition);
        Assert.Equal(new Vector3(2f, 2.1f, -0.2f), b1.Transform.LocalPosition);
    }

    // Targets and scripts against the bot; "Locked" lists the items the player can no longer press.
    [Theory]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("pairs", PAIRS, "B1 B2", "A1 B1", "B1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "A1 ~B1 B2", "B2", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "B1", "B1", "", "B1 B2", "")]
    [InlineData("pairs", PAIRS, "A1 A2", "A1 ~A2", "A1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 A1 ~A2", "A1", "", "", "")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("pairs", PAIRS, "B1 B2", "~B1 ~B1", "", "B1", "B1 B2", "B1 B2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1", "", "Ab1", "Ab1 Ab2 As1", "Ab1")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "As2", "As2", "", "", "")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1 As1", "As1", "Ab1", "Ab1 Ab2", "Ab1 Ab2")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "~Ab1 As2", "As2", "Ab1", "Ab1 Ab2 As1", "Ab1")]
    [InlineData("bigsmall", BIG_SMALL, "Ab1 Ab2 As1", "Bb1 ~Ab1 Ab2", "Ab2", "Ab1", "Ab1 As1", "Ab1 As1")]
    [InlineData("bigsmall", "Ab1 As1 Bb1", "Ab1 As1", "~Ab1", "", "Ab1", "Ab1 As1", "Ab1 As1")]
    [InlineData("bigsmall", "Ab1 As1 Bb1", "Ab1 As1", "As1 ~As1", "As1", "", "", "")]
    [InlineData("cardspot NOP", PAIRS, "A1 A2", "A1 ~A2", "", "A2", "A1 A2", "A2")]
    public void A_script_against_the_bot_leaves_both_selections_the_bot_plan_and_its_locks(
        string kind, string items, string targets, string script, string selection, string botSelection, string botTargets, string locked)
    {
        Setup(kind);
        m_f.Level.IsBot = true;
        m_f.With(items).Targets(targets);

        m_f.Run(script);

        Assert.Equal(selection, ClickFixture.Names(m_f.Active.ActiveItems));
        Assert.Equal(botSelection, ClickFixture.Names(m_f.Active.ActiveItemBot));
        Assert.Equal(botTargets, ClickFixture.Names(m_f.Bot.TargetBotItem));
        Assert.Equal(locked, m_f.Locked);
    }

    [Fact]
    public void A_tap_on_an_item_the_bot_holds_with_nothing_selected_is_ignored()
    {
        m_f.With(PAIRS).Targets("B1 B2");
        m_f.Run("~B1 B1");

        Assert.Empty(m_f.Active.ActiveItems);
        Assert.Empty(m_f.Raised);
        Assert.Equal(0, m_f.Level.MissClickCount);
    }

    [Fact]
    public void A_bomb_clears_all_four_lists_and_frees_what_the_bot_held()
    {
        m_f.Level.IsBot = true;
        m_f.With(PAIRS + " X1");
        var bomb = new GameObject("Bomb").AddComponent<LevelItemBombs>();
        m_f.Targets("B1 B2").Run("A1 ~B1");
        m_f.Click.AddInToDrugItem(m_f["X1"]);

        m_f.Click.ActiveBomb(bomb);

        Assert.Empty(m_f.Active.ActiveItems);
        Assert.Empty(m_f.Active.ActiveItemBot);
        Assert.Empty(m_f.Dragged.LevelItems);
        Assert.Empty(m_f.Bot.TargetBotItem);
        Assert.Equal(string.Empty, m_f.Locked);
        Assert.Same(bomb, m_f.Bomb.LevelItem);
    }

    [Fact]
    public void A_bomb_pressed_while_paused_changes_nothing()
    {
        m_f.With(PAIRS);
        m_f.Run("A1");
        m_f.Level.IsPause = true;

        m_f.Click.ActiveBomb(new GameObject("Bomb").AddComponent<LevelItemBombs>());

        Assert.Equal("A1", ClickFixture.Names(m_f.Active.ActiveItems));
        Assert.Null(m_f.Bomb.LevelItem);
    }

    [Fact]
    public void The_drag_list_holds_an_item_once_and_takes_none_while_paused()
    {
        m_f.With(PAIRS);
        m_f.Click.AddInToDrugItem(m_f["A1"]);
        m_f.Click.AddInToDrugItem(m_f["A1"]);
        m_f.Level.IsPause = true;
        m_f.Click.AddInToDrugItem(m_f["A2"]);
        Assert.Equal("A1", ClickFixture.Names(m_f.Dragged.LevelItems));

        m_f.Click.RemoveDrugItems(m_f["A1"]);
        m_f.Click.RemoveDrugItems(m_f["A2"]);

        Assert.Empty(m_f.Dragged.LevelItems);
    }

    [Fact]
    public void A_skipped_card_drops_the_selection_until_the_level_scene_ends()
    {
        m_f.With(PAIRS);
        m_f.Run("A1");
        m_f.Events.OnSkipCardButtonClick();
        Assert.Empty(m_f.Active.ActiveItems);
        Assert.Equal(0, m_f.Level.MissClickCount);

        m_f.Run("A1");
        m_f.Click.Dispose();
        m_f.Events.OnSkipCardButtonClick();

        Assert.Equal("A1", ClickFixture.Names(m_f.Active.ActiveItems));
    }

    private void Setup(string kind)
    {
        var words = kind.Split(' ');
        switch (words[0])
        {
            case "bigsmall":
                m_f.Level.TypeLevel = "bigsmall";
                break;
            case "paused":
                m_f.Level.IsPause = true;
                break;
            case "panel":
                m_f.Level.EnableItem.AddRange(words.Skip(1).Select(int.Parse));
                break;
            case "cardspot":
                m_f.Level.TypeLevel = "cardspot";
                m_f.CardSpot.m_currentState = Enum.Parse<CardSpotServiceModel.State>(words[1]);
                break;
        }
    }
}
