/*
 * Holds the source folders of the game to the layer table in FolderDirections. FolderUses reads
 * the source text and reports which folder names types of which other; the tests compare that with
 * the table both ways, so an unlisted back-edge fails and so does a listed one no longer used. The
 * remaining tests check the tools themselves: that each folder has a layer, that the text reader
 * counts the right names, and that Allows answers as the table says.
 */
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.Architecture;

/// <summary>The subsystem folders of src/Game use each other only in the directions <see cref="FolderDirections"/> writes down.</summary>
public sealed class FolderDirectionTests
{
    private static readonly string s_game = Path.Combine(ScenarioFiles.FindRepositoryRoot(AppContext.BaseDirectory), "src", "Game");

    [Fact]
    public void No_folder_uses_one_on_its_own_or_a_higher_layer_unless_the_back_edge_is_listed()
    {
        var uses = FolderUses.Read(s_game);

        // The message names up to four types for each forbidden edge, the most used first, to show
        // where to look.
        var unlisted = uses.Uses
            .Where(u => !FolderDirections.Allows(u.Key.From, u.Key.To))
            .Select(u => $"{u.Key.From} -> {u.Key.To} ({string.Join(", ", u.Value.OrderByDescending(n => n.Value).Take(4).Select(n => n.Key))})")
            .Order(StringComparer.Ordinal)
            .ToList();

        Assert.True(unlisted.Count == 0, "New back-edges between the folders of src/Game (move the type down, or pass it in from above):\n" + string.Join("\n", unlisted));
    }

    [Fact]
    public void Every_listed_back_edge_is_still_used_so_one_paid_off_leaves_the_list()
    {
        var uses = FolderUses.Read(s_game);

        // An edge counts as used only through names that a single folder declares. If a type's
        // name comes to be declared in a second folder, its uses drop out and the edge may be
        // reported here.
        var unused = FolderDirections.BackEdges
            .Where(edge => !uses.Uses.ContainsKey(edge))
            .Select(edge => $"{edge.From} -> {edge.To}")
            .ToList();

        Assert.True(unused.Count == 0, "Back-edges listed in FolderDirections that the code no longer has (take their lines out):\n" + string.Join("\n", unused));
    }

    [Fact]
    public void Every_folder_of_the_game_stands_on_a_layer()
    {
        // The top folders are read from disk, and app/Application is added by hand because it lies
        // one level down but counts as a folder of its own.
        var folders = Directory.EnumerateDirectories(s_game)
            .Select(Path.GetFileName)
            .Where(name => name is not ("bin" or "obj"))
            .Append("app/Application");

        // LayerOf gives -1 for an unknown folder, and Allows would then let every layered folder
        // use it, since any layer is above -1. This check closes that gap.
        Assert.All(folders, folder => Assert.True(FolderDirections.LayerOf(folder!) >= 0, $"{folder} has no layer in FolderDirections"));
    }

    [Fact]
    public void A_type_counts_where_it_stands_for_a_type_and_not_where_its_name_is_a_member_a_word_or_a_declaration()
    {
        var uses = FolderUses.Read(
        [
            ("low/Card.cs", "namespace G;\npublic sealed class Card { }\npublic enum Suit { Red }"),
            ("low/Deck.cs", "namespace G;\ninternal static class Deck { public static void Card(int x) { } }"),
            ("high/Table.cs", """
                namespace G;
                // A Card in a comment, and "Card" in a string, do not count.
                public sealed class Table
                {
                    private readonly List<Card> m_cards = new();
                    public int Suit { get; set; }
                    public void Deal() { IconParts.Card(1); var s = "Suit"; Deck.Card(2); }
                    public object Make() => new Card();
                }
                """),
            ("high/Seat.cs", "namespace G;\npublic sealed class Seat { public int Card; public void Card() { } }"),
            ("high/Place.cs", "namespace G;\npublic enum Place { Card = 1, Deck = 2 }\ninternal static class Placing { public static bool Is(Place p) => p == Place.Card; public static object Of() => new Seat { Card = 3 }; }"),
            ("app/Application/Root.cs", "namespace G;\npublic sealed class Root { Table? m_table; Card? m_card; }"),
        ]);

        // High uses Card twice, in List<Card> and new Card(), and Deck once, before the dot in
        // Deck.Card(2). The Card after a dot, the members named Card in Seat and Place, the
        // assignments and the property Suit add nothing.
        Assert.Equal(new[] { ("app/Application", "high"), ("app/Application", "low"), ("high", "low") }, uses.Uses.Keys.Order().ToArray());
        Assert.Equal(new Dictionary<string, int> { ["Card"] = 2, ["Deck"] = 1 }, uses.Uses[("high", "low")]);
    }

    [Theory]
    [InlineData("hud", "ui", true)]
    [InlineData("windows", "level", true)]
    [InlineData("app/Application", "windows", true)]
    [InlineData("ui", "windows", true)]
    [InlineData("level", "map", false)]
    [InlineData("hud", "windows", false)]
    [InlineData("art", "app", false)]
    public void Lower_layers_are_open_and_only_listed_back_edges_go_up(string from, string to, bool allowed)
    {
        // Hud to windows is refused because they share a layer, and level to map because map is
        // higher; ui to windows also goes up but is listed.
        Assert.Equal(allowed, FolderDirections.Allows(from, to));
    }
}
