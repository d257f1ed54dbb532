/*
 * Checks AvatarContainer in two set-ups: over the shipped avatar list with its real atlas, and
 * over small lists written to temporary config folders. Both follow the same order: assign the
 * atlas, call Construct, then Initialize, which reads the list. Level progress and storage are
 * shared by the containers of one test, so a test can change the puzzle before choosing a bot
 * face, or build a second container over the same storage to stand for the next run.
 */
using Lanternmoor.Game.Tests.Config;
using Lanternmoor.Game.Tests.Persistence;

namespace Lanternmoor.Game.Tests.UI.Avatars;

public sealed class AvatarContainerTests : HostTests
{
    private readonly TempStorage m_storage = new();
    private readonly LevelDataController m_levels;

    public AvatarContainerTests()
    {
        m_levels = new LevelDataController(new EventHolder(), TestConfigSession.OfOutput());
    }

    public override void Dispose()
    {
        base.Dispose();
        m_storage.Dispose();
    }

    [Fact]
    public void The_shipped_list_holds_thirty_faces_once_each_and_every_bot_face()
    {
        var avatars = Shipped();

        // Comparing whole sequences fixes the order as well: the ids must run from 0 upward
        // without a gap or a repeat.
        Assert.Equal(Enumerable.Range(0, AvatarPictures.Count), avatars.AllAvatars.Select(a => a.AvatarID));
        Assert.All(avatars.AllAvatars, a => Assert.Equal("avatar_" + a.AvatarID, a.AvatarName));
        Assert.All(avatars.AllAvatars, a => Assert.Equal(a.AvatarName, Name(a.AvatarImage)));
        // Gathers the faces of the three season lists and of the tables by id, so a bot given a
        // face that the list lacks fails here.
        var botFaces = GlobalConst.BOT_IDS_S1.Concat(GlobalConst.BOT_IDS_S2).Concat(GlobalConst.BOT_IDS_S3)
            .Concat(GlobalConst.BOT_AVATARS_BY_ID.Values.SelectMany(table => table.Values));
        Assert.All(botFaces, id => Assert.NotNull(avatars.GetAvatarByIndex(id)));
    }

    [Fact]
    public void A_player_without_a_face_gets_the_neutral_bust_and_no_warning()
    {
        var avatars = Shipped();
        // Capturing starts after the container is loaded, so only the lookups below can add lines.
        using var warnings = new LogCapture(LogType.Warning, LogType.Error, LogType.Exception, LogType.Assert);
        Assert.Null(avatars.GetAvatarByIndex(-1));
        Assert.Equal(AvatarPictures.NoAvatarName, Name(avatars.GetPortrait(-1)));
        Assert.Equal("avatar_7", Name(avatars.GetPortrait(7)));

        Assert.Empty(warnings.Lines);
    }

    [Theory]
    [InlineData(30, 2, 12)]
    [InlineData(5, 2, 2)]
    [InlineData(30, -1, 12)]
    [InlineData(5, -1, 10)]
    [InlineData(30, 4, 4)]
    public void The_bot_wears_its_face_only_when_it_belongs_to_the_season(int puzzle, int bot, int worn)
    {
        // The puzzle is set before the face is chosen because the choice depends on it. Bot 2
        // keeps face 2 at puzzle 5, but at puzzle 30 gets 12, the same face as when no bot is
        // given (-1). Bot 4 keeps its face at puzzle 30.
        m_levels.LevelProgres.CurrentPuzzle = puzzle;
        var avatars = Shipped();
        var bots = m_storage.NewBots(m_levels, avatars);

        bots.InitializeCurrentBotAvatar(bot);

        Assert.Equal(worn, avatars.CurrentBotFightAvatarIndex);
        Assert.Equal(worn, bots.CurrentBotFightAvatarIndex);
    }

    /// <summary>
    /// The rows fit seasons of twelve chapters that repeat after the third: 12 is in season 2, 35
    /// in season 3 and 36 in season 1 again. Zero and negative chapters count as season 1.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 1)]
    [InlineData(12, 2)]
    [InlineData(35, 3)]
    [InlineData(36, 1)]
    public void Chapters_fall_into_seasons(int chapter, int season) =>
        Assert.Equal(season, AvatarContainer.SeasonOfChapter(chapter));

    [Fact]
    public void Offers_unlock_at_the_completed_level_count_and_queries_take_the_first_of_equal_ids()
    {
        var avatars = With(
            new AvatarContainerModel { AvatarID = 1, AvatarName = "first", UnLockLevel = -1 },
            new AvatarContainerModel { AvatarID = 2, AvatarName = "twelve", UnLockLevel = 12, AvatarType = AvatarType.Rewarded },
            new AvatarContainerModel { AvatarID = 1, AvatarName = "second", UnLockLevel = 0 },
            new AvatarContainerModel { AvatarID = 3, AvatarName = "eleven", UnLockLevel = 11 });

        // No level is completed in this test, so unlock levels -1 and 0 are open while 11 and 12
        // are not.
        Assert.Equal(new[] { 1, 1 }, avatars.GetCurrentActiveAvatars().Select(a => a.AvatarID));
        Assert.Equal("first", Name(avatars.GetAvatarByIndex(1)));
        // The default list ignores the unlock level, which is why id 3 appears, and leaves out the
        // Rewarded id 2.
        Assert.Equal(new[] { 1, 1, 3 }, avatars.GetDefaultAvatars().Select(a => a.AvatarID));

        // Every avatar the reader gives is of season 0, so no season has any.
        Assert.Empty(avatars.GetAvatarBySeason(0));
        Assert.Empty(avatars.GetAvatarBySeason(1));
    }

    [Fact]
    public void A_claim_is_listed_once_and_its_flag_outlives_the_run()
    {
        var avatars = Shipped();
        Assert.False(avatars.CheckIfAvatarClaimed(12));

        avatars.ClaimNewAvatar(12);
        avatars.ClaimNewAvatar(12);
        // Id 99 is not in the shipped list: its claim flag is stored all the same, but it adds no
        // picture to the unlocked ones.
        avatars.ClaimNewAvatar(99);

        Assert.Equal(new[] { "avatar_12" }, avatars.GetUnlockedAvatars().Select(Name));
        // A fresh GameState over the same storage plays the next run. The unlocked list starts
        // empty there, while the claim flags are read back.
        var nextRun = NewContainer(new GameState(m_storage.Storage));
        nextRun.Initialize();
        Assert.Empty(nextRun.GetUnlockedAvatars());
        Assert.True(nextRun.CheckIfAvatarClaimed(12));
        Assert.True(nextRun.CheckIfAvatarClaimed(99));
        Assert.False(nextRun.CheckIfAvatarClaimed(13));
    }

    [Fact]
    public void A_missing_list_gives_no_avatars()
    {
        // Nothing is written to these folders, so Initialize finds no list and must leave the
        // container empty instead of throwing.
        using var folders = new ConfigFolders();
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        avatars.Construct(folders.NewFileManager(), m_levels, m_storage.GameState);

        avatars.Initialize();

        Assert.Empty(avatars.AllAvatars);
        Assert.Null(avatars.GetAvatarByIndex(0));
    }

    /// <summary>
    /// Sprites handed out by an atlas can carry a clone suffix in their name, so it is stripped
    /// before comparing.
    /// </summary>
    private static string? Name(Sprite? sprite) => sprite is null ? null : SpriteAtlas.StripClone(sprite.Name);

    private AvatarContainer Shipped()
    {
        var avatars = NewContainer(m_storage.GameState);
        avatars.Initialize();
        return avatars;
    }

    /// <summary>
    /// Returns the container constructed but not yet initialised; the caller has to call Initialize
    /// before any query.
    /// </summary>
    private AvatarContainer NewContainer(IGameState state)
    {
        var session = new TestConfigSession { StreamingAssetsPath = ShippedConfigTests.DataFolder, IsUseLocalScenario = true };
        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        // The game's pictures are registered first so that the atlas loaded on the next line can
        // be found.
        GamePictures.Register();
        avatars.m_avatarsAtlas = PictureLibrary.LoadAtlas(InterfaceAtlases.Avatars);
        avatars.Construct(new FileManager(new EventHolder(), null, session), m_levels, state);
        return avatars;
    }

    /// <summary>A container over a list written for the test, with a picture named after each avatar.</summary>
    private AvatarContainer With(params AvatarContainerModel[] models)
    {
        // The folders are removed when this method returns, so Initialize has to read the list
        // before then.
        using var folders = new ConfigFolders();
        // Values go into the XML unescaped, so avatar names must not hold quotes, ampersands or
        // angle brackets.
        var rows = string.Concat(models.Select(m => $"<a avatarName=\"{m.AvatarName}\" avatarIndex=\"{m.AvatarID}\" unlockLevel=\"{m.UnLockLevel}\" avatarType=\"{m.AvatarType}\" />"));
        folders.WriteResource("Scenario/avatars_scenario", $"<avatars><default_avatars>{rows}</default_avatars><changeble_avatars /></avatars>");
        var atlas = new SpriteAtlas("test/avatars");
        // Avatars that share a name share one picture, so the atlas gets each name once.
        foreach (var m in models.DistinctBy(m => m.AvatarName))
        {
            atlas.Add(new Sprite(m.AvatarName, Texture.Solid(m.AvatarName, 2, 2, Color.White)));
        }

        var avatars = new GameObject("avatars").AddComponent<AvatarContainer>();
        avatars.m_avatarsAtlas = atlas;
        avatars.Construct(folders.NewFileManager(), m_levels, m_storage.GameState);
        avatars.Initialize();
        return avatars;
    }
}
