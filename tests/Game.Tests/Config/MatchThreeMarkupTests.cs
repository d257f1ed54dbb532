/*
 * Checks how FileManager turns match-three level markup into a model, from the level's attributes
 * down to the pieces in a cell. The tests store markup through m_folders, create a file manager
 * and call ReadMatchThreeXML with the bare level name. Good markup is compared value by value,
 * while markup that breaks the format must give null and a log line. The last test adds a loose
 * copy beside the resource and switches the session to debug mode to see which of the two is read.
 */
namespace Lanternmoor.Game.Tests.Config;

public sealed class MatchThreeMarkupTests : ConfigFolderTests
{
    /// <summary>
    /// Filled elements stand next to bare ones, such as the empty second goal, so a single read
    /// shows both parsed values and defaults. The assertions repeat these numbers and must change
    /// with them.
    /// </summary>
    private const string Markup = """
        <level>
          <attributes moves="20" score="500" anchorsOnMoment="2" />
          <tasks><t element="101" count="15" /><t /></tasks>
          <factorySettings><f value="102" coefficient="25%" /><f value="103" coefficient="3" /></factorySettings>
          <fields>
            <field id="1" rows="9" cols="7">
              <row>
                <cell row="0" col="1" isFactory="false" generatorIcon="anchor" generatorPatern="101,200">
                  <e element="2" />
                  <e part="4" />
                  <e element="305" part="1;2" bodyOrientation="2;3;90" portalConnect="5;6" addMove="3" />
                </cell>
                <cell row="1" col="1" generatorPatern="200" isAnchorGetter="" />
              </row>
            </field>
          </fields>
        </level>
        """;

    [Fact]
    public void A_markup_fills_attributes_goals_factories_and_cells()
    {
        m_folders.WriteResource(FileManager.MATCH_THREE_MARKUP_FOLDER + "m3_1", Markup);

        var model = m_folders.NewFileManager().ReadMatchThreeXML("m3_1")!;

        Assert.Equal((20, 500, 2, 0), (model.Atributes.moves, model.Atributes.score, model.Atributes.AnchorsOnMoment, model.Atributes.BalloonsOnField));
        Assert.Equal(new[] { (101, 15), (0, 0) }, model.Tasks.Select(t => (t.element, t.count)));
        // The percent sign picks the target: "25%" gives coeficient 25 and count 0, while a plain
        // "3" gives coeficient 0 and count 3.
        Assert.Equal(new[] { (102, 25, 0), (103, 0, 3) }, model.FactorySetinngs.Select(f => (f.element, f.coeficient, f.count)));
        Assert.Equal(new System.Numerics.Vector2(9, 7), Assert.Single(model.SizeFields));
        // The index is the field's id attribute, not its position; the only field has id 1.
        var cells = model.Fields[1];
        // The attribute's presence sets this flag, not its value: the markup says
        // isFactory="false" and the result is still true. The empty isAnchorGetter checked below
        // counts as set in the same way.
        Assert.True(cells[0].isFactory);
        Assert.Equal("anchor", cells[0].generatorIcon);
        Assert.Equal(new[] { 101, 200 }, cells[0].generatorPatern);
        Assert.True(model.IsAnchorGenratorLevel);
        // Three pieces are written, but the one without an element attribute adds no item, so
        // piece 305 moves up to index 1.
        Assert.Equal(2, cells[0].items.Count);
        var piece = cells[0].items[1];
        var collecting = Assert.Single(piece.collectingObject);
        // The part "1;2" gives object 1 and part 2, and the bodyOrientation "2;3;90" gives 2
        // columns, 3 rows and a rotation of 90.
        Assert.Equal((1, 2, 2, 3, 90), (collecting.objectCollectingIndex, collecting.partCollectingIndex, collecting.objectColumnsCount, collecting.objectRowsCount, collecting.objectRotation));
        Assert.Equal((5, 6, 3), (piece.portalConnect[0], piece.portalConnect[1], piece.addMoveCount));
        Assert.False(cells[1].isFactory);
        // This cell has a generatorPatern but no generatorIcon, and its pattern stays empty.
        Assert.Empty(cells[1].generatorPatern);
        Assert.True(cells[1].isAnchorGetter);
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("missing", false)]
    [InlineData("../secret", false)]
    public void An_empty_name_gives_an_empty_board_and_an_unknown_or_unsafe_one_none(string name, bool found)
    {
        var model = m_folders.NewFileManager().ReadMatchThreeXML(name);

        Assert.Equal(found, model is not null);
        // A null model is replaced by an empty list here, so this line only tests the row where a
        // board is returned.
        Assert.Empty(model?.Tasks ?? new());
    }

    /// <summary>
    /// Every row breaks one rule: a field without an id, an id used twice, a part with one number
    /// instead of two, a comment among the goals, and an absent section. The second value is a
    /// fragment of the expected log line, which shows that the read failed for that reason.
    /// </summary>
    [Theory]
    [InlineData("""<level><attributes /><tasks /><factorySettings /><fields><f rows="1" /></fields></level>""", "Can not id field")]
    [InlineData("""<level><attributes /><tasks /><factorySettings /><fields><f id="1" /><f id="1" /></fields></level>""", "given twice")]
    [InlineData("""<level><attributes /><tasks /><factorySettings /><fields><f id="1"><r><c row="0" col="0"><e element="2" part="1" /></c></r></f></fields></level>""", "joined by")]
    [InlineData("""<level><attributes /><tasks><!-- goals --></tasks><factorySettings /><fields /></level>""", "only elements")]
    [InlineData("""<level><attributes /><tasks /><fields /></level>""", "factorySettings")]
    public void A_markup_that_does_not_follow_its_format_gives_none(string xml, string logged)
    {
        m_folders.WriteResource(FileManager.MATCH_THREE_MARKUP_FOLDER + "bad", xml);

        Assert.Null(m_folders.NewFileManager().ReadMatchThreeXML("bad"));
        Assert.Contains(m_folders.Lines, l => l.Contains(logged, StringComparison.Ordinal));
    }

    [Fact]
    public void The_loose_copy_is_read_in_debug_runs_only()
    {
        m_folders.WriteResource(FileManager.MATCH_THREE_MARKUP_FOLDER + "m3_1", Markup);
        var loose = Path.Combine(m_folders.Root, "MatchThreeMarkup", "Levels", "m3_1.xml");
        Directory.CreateDirectory(Path.GetDirectoryName(loose)!);
        File.WriteAllText(loose, """<level><attributes moves="5" /><tasks /><factorySettings /><fields /></level>""");

        // The resource has 20 moves and the loose file 5, so the number of moves tells which copy
        // was read.
        Assert.Equal(20, m_folders.NewFileManager().ReadMatchThreeXML("m3_1")!.Atributes.moves);
        m_folders.Session.IsDebugMode = true;
        Assert.Equal(5, m_folders.NewFileManager().ReadMatchThreeXML("m3_1")!.Atributes.moves);
    }
}
