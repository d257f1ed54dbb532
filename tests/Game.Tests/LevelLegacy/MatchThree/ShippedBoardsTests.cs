/*
 * Checks the data that ships with the game: the match-three boards, the bomb masks and the
 * scenario levels that refer to the boards. The boards are taken from the shipped resources,
 * copied into a test folder and read through the game's own file manager and converter. Each is
 * then built, searched for ready-made runs, emptied and refilled by its factories. The bomb and
 * scenario tests compare generated data with the tables in MatchThreeBoardFiles or with fixed
 * values.
 */
using Lanternmoor.Game.Legacy;
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Level.Data;
using Lanternmoor.Tools.ScenarioGenerator;

namespace Lanternmoor.Game.Tests.LevelLegacy.MatchThree;

public sealed class ShippedBoardsTests : ConfigFolderTests
{
    /// <summary>
    /// Board names count from 1, so these run from prefix 1 up to the number of boards.
    /// </summary>
    public static TheoryData<string> BoardNames => new(
        Enumerable.Range(1, MatchThreeBoardFiles.Boards.Count).Select(n => MatchThreeBoardFiles.BoardPrefix + n));

    [Fact]
    public void At_least_twelve_boards_ship()
    {
        Assert.True(MatchThreeBoardFiles.Boards.Count >= 12);
    }

    /// <summary>The shipped copy read as the game reads it.</summary>
    internal static MatchThreeMarckUpModel LoadShipped(ConfigFolders folders, string name)
    {
        var relative = FileManager.MATCH_THREE_MARKUP_FOLDER + name;
        folders.WriteResource(relative, File.ReadAllText(Path.Combine(ShippedData.Folder, FileManager.RESOURCES_FOLDER, relative + ".xml")));
        var model = folders.NewFileManager().ReadMatchThreeXML(name);
        Assert.NotNull(model);
        return MatchThreeMarkupConverter.ToMarkup(model);
    }

    [Theory]
    [MemberData(nameof(BoardNames))]
    public void Every_shipped_board_builds_without_a_run_and_its_factories_fill_every_cell(string name)
    {
        var markup = LoadShipped(m_folders, name);
        Assert.True(markup.MovesCount > 0);
        Assert.True(markup.TaskOneCount > 0);

        var line = new MatchThreeLineModel();
        var board = new MatchThree_Builder(markup, line, new RandomSource(7)).BuildAll();
        // A run already on the board at the start would be a match the player never made, so the
        // search is repeated from each cell.
        Assert.All(board.Cast<MatchThreeCell>(), cell => Assert.Empty(MatchThreeAnalyzer.GetAllMatches(cell, board, false)));
        Assert.NotEmpty(line.AllFactorysOnField);

        MatchThreeFactory? factory = null;
        var analyzer = BoardFixture.InstantAnalyzer(board, null);
        // A factory leaves the cell it feeds in action until the move ends. No move is played
        // here, so the callback marks the cell full at once; without it the final check would find
        // cells in action.
        factory = new MatchThreeFactory(board, line, markup.LevelColors.Select(c => (MatchThreeElementType)c).ToList(), new RandomSource(7), move => move.EndCell!.CellType = TypeOfCell.Cell_Full, () => { });
        analyzer = BoardFixture.InstantAnalyzer(board, factory);

        // Empty every playable cell: the factories, falls, slides and portals must fill them all again.
        foreach (var cell in board)
        {
            if (cell.CellType == TypeOfCell.Cell_Full)
            {
                // Emptiness is kept in two places, the cell's type and its item's type, and both
                // are set. Holes and factories are not full cells and stay as they are.
                cell.CellType = TypeOfCell.Cell_Emty;
                cell.Item!.CurrentMatchThreeType = MatchThreeElementType.M3_Emty_Item;
            }
        }

        BoardFixture.Settle(analyzer, board);
        Assert.DoesNotContain(board.Cast<MatchThreeCell>(), cell => cell.CellType is TypeOfCell.Cell_Emty or TypeOfCell.Cell_In_Action);
    }

    [Fact]
    public void The_bomb_masks_ship_as_four_growing_squares()
    {
        m_folders.WriteResource(FileManager.MATCH_THREE_BOMBS_PATH, MatchThreeBoardFiles.Bombs());
        var bombs = new MatchThreeBombExplosionMarkUpModel();

        Assert.True(m_folders.NewFileManager().ReadMatchThreeBombsXML(bombs));

        // Size n covers a square of side 2n + 1: 3, 5, 7 and 9 give 9, 25, 49 and 81 entries.
        Assert.Equal([9, 25, 49, 81], bombs.ExplosionsMarkup.Select(m => m.Count));
        // The smallest mask read row by row, 010, 111, 010: a plus shape.
        Assert.Equal([0, 1, 0, 1, 1, 1, 0, 1, 0], bombs.ExplosionsMarkup[0]);
    }

    /// <summary>
    /// The masks fail in turn for a missing row, for a 3 by 3 square under size 2, and for a sign
    /// that is neither 0 nor 1.
    /// </summary>
    [Theory]
    [InlineData("""<bombs><bomb size="1" mask="010;111" /></bombs>""")]
    [InlineData("""<bombs><bomb size="2" mask="010;111;010" /></bombs>""")]
    [InlineData("""<bombs><bomb size="1" mask="010;1x1;010" /></bombs>""")]
    public void A_broken_bomb_file_is_refused_and_leaves_the_masks_as_they_were(string xml)
    {
        m_folders.WriteResource(FileManager.MATCH_THREE_BOMBS_PATH, xml);
        var bombs = new MatchThreeBombExplosionMarkUpModel();

        Assert.False(m_folders.NewFileManager().ReadMatchThreeBombsXML(bombs));
        Assert.Empty(bombs.ExplosionsMarkup);
    }
}

public sealed class MatchThreeScenarioTests
{
    [Fact]
    public void The_first_generation_scenario_holds_one_level_a_board_whose_first_group_names_it()
    {
        var levels = LegacyScenarioPlan.Build().Where(n => n.Descriptions.Any(d => d.Type == "matchthree")).ToList();

        Assert.Equal(MatchThreeBoardFiles.Boards.Count, levels.Count);
        for (var i = 0; i < levels.Count; i++)
        {
            var plan = Assert.Single(levels[i].Descriptions);
            // Level numbers run on without gaps in board order. The group is the board's index
            // from 0, while the board names count from 1, so group 0 means board 1.
            Assert.Equal((MatchThreeBoardFiles.FirstLevelNumber + i, "All", i.ToString(CultureInfo.InvariantCulture)), (levels[i].Number, plan.Get("typeGP"), plan.Get("groups")));
            Assert.Equal(MatchThreeBoardFiles.Boards[i].Score.ToString(CultureInfo.InvariantCulture), plan.Get("totalScore"));
        }
    }
}
