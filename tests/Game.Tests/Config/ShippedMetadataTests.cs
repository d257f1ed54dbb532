/*
 * Holds the shipped metadata to the rules that the XML format alone cannot express. One test loads
 * each XML file under the data folder for its form; the others pass files through the FileManager
 * readers and compare the result with enums, event kinds, reward rules and other files. Reader
 * supplies the segment's FileManager together with a function that turns a configuration name into
 * its path. Files named by a fixed Scenario path are the same for both segments, while the others
 * come from the paying or non-paying folder.
 */
using System.Xml;
using Lanternmoor.Game.Tests.Events;

namespace Lanternmoor.Game.Tests.Config;

/// <summary>The offer, popup, event and built-in files the game ships, read as the game reads them, in both segments.</summary>
public sealed class ShippedMetadataTests
{
    private static readonly string s_data = ShippedConfigTests.DataFolder;

    public static TheoryData<bool> Segments => new() { false, true };

    /// <summary>
    /// Builds one test case per XML file, so a failure names the file and a newly added file is
    /// covered without a change here.
    /// </summary>
    public static TheoryData<string> ShippedFiles()
    {
        var data = new TheoryData<string>();
        // GetFiles promises no order; the ordinal sort gives the cases the same order on each
        // machine.
        foreach (var file in Directory.GetFiles(s_data, "*.xml", SearchOption.AllDirectories).Order(StringComparer.Ordinal))
        {
            // The path is kept relative so that the case name does not depend on where the
            // repository lies; the test joins it to the data folder again.
            data.Add(Path.GetRelativePath(s_data, file));
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(ShippedFiles))]
    public void Every_shipped_file_parses_with_document_types_refused_and_holds_no_comment(string relative)
    {
        var document = SafeXml.NewDocument();
        SafeXml.LoadInto(document, File.ReadAllText(Path.Combine(s_data, relative)));

        Assert.NotNull(document.DocumentElement);
        // The XPath finds comments at any depth, and also those before or after the root element.
        Assert.Empty(document.SelectNodes("//comment()")!.Cast<XmlNode>());
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void The_offer_and_popup_files_pass_their_readers_and_name_what_exists(bool paying)
    {
        var (files, path) = Reader(paying);

        // The presets are named by a fixed path without extension, not through the path function,
        // so both segment runs read the same presets.
        var presets = files.ReadXMLOfferModels("Scenario/offer_presets");
        // The expected products come from the enum by name prefix, so a new SpecialOffer member
        // needs a preset. Sorting both sides makes the order in the file irrelevant, but a
        // duplicate or surplus preset still fails.
        var specialOffers = Enum.GetValues<ProductID>().Where(p => p.ToString().StartsWith("SpecialOffer", StringComparison.Ordinal)).Order().ToList();
        Assert.Equal(specialOffers, presets.Select(p => p.ProductID).Order());

        var settings = files.ReadXMLOfferSettings(path("offer_settings"));
        Assert.Equal((3, 60), (settings.EventTime, settings.FirstDiscount));
        Assert.All(new[] { settings.UnclassifiedCooldown, settings.MinnowCooldown, settings.DolphinCooldown, settings.WhaleCooldown }, c => Assert.True(c is { ActionTime: > 0, IdleTime: > 0 }));

        var popups = files.ReadXMLPopupSettings(path("popup_settings"));
        // The popup types that must have an entry in popup_settings. The comparison is an exact
        // one after sorting: a missing type, an extra type or a type listed twice fails, so the
        // file and this list change together.
        var withItems = new[]
        {
            PopupType.BeginnerOffer, PopupType.Crystal, PopupType.CupsEnd, PopupType.CupsFinalizeCountDown, PopupType.Cups, PopupType.DailyRewardsOffer,
            PopupType.Energy, PopupType.FirstPurchaseOffer, PopupType.NewYearOffer, PopupType.PersonalOffer, PopupType.RateUs, PopupType.RoyalClub,
            PopupType.Strongbox, PopupType.WaterfallOffer, PopupType.WOF, PopupType.StarterPackOffer, PopupType.SnakeOffer,
        };
        Assert.Equal(withItems.Order(), popups.Select(p => p.Type).Order());
    }

    // A kind of the list whose file is missing or of the other sort would never run.
    [Theory]
    [MemberData(nameof(Segments))]
    public void Every_event_kind_ships_its_configuration_file_of_its_sort(bool paying)
    {
        var (files, _) = Reader(paying);

        // The kind decides which config class its file is read as, and a null result fails the
        // test with the kind's ConfigName as the message.
        Assert.All(GameEventKinds.All, kind => Assert.True(
            kind.IsPermanent ? files.ReadXMLGameEventConfig<PermanentGameEventConfig>(kind.Type) is not null : files.ReadXMLGameEventConfig<TimedGameEventConfig>(kind.Type) is not null,
            kind.ConfigName));
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void The_event_files_have_every_reward_level_and_cover_the_week(bool paying)
    {
        var (files, _) = Reader(paying);

        foreach (var type in new[] { GameEventType.Flowers, GameEventType.Bags })
        {
            var config = files.ReadXMLGameEventConfig<TimedGameEventConfig>(type)!;
            Assert.Equal(5, config.MaxRewardsLevel);
            // The reward levels of these two events count from 1, with no level missing up to the
            // maximum of 5.
            Assert.Equal(Enumerable.Range(1, 5), config.rewardsCount.Keys.Order());
            Assert.True(config.MinLevel > 0 && config.LevelsCountToUpgrade > 0 && config.StartDay == 1 && config.FinishDay == 7);
        }

        var treasure = files.ReadXMLGameEventConfig<TimedGameEventConfig>(GameEventType.TreasurePath)!;
        // Treasure path levels count from 0, unlike the flowers and bags, so there is one entry
        // more than the maximum: a MaxRewardsLevel of 4 needs the five keys 0 to 4.
        Assert.Equal(Enumerable.Range(0, treasure.MaxRewardsLevel + 1), treasure.rewardsCount.Keys.Order());
        Assert.All(treasure.rewardsCount.Values, r => Assert.NotEmpty(r.rewardTreasurePath));

        var cups = files.ReadXMLGameEventConfig<PermanentGameEventConfig>(GameEventType.Cups)!;
        var tiers = cups.LeaderboardTierRewards.Keys.ToList();
        Assert.Equal(new[] { CupsRewardTierType.Tier1, CupsRewardTierType.Tier2, CupsRewardTierType.Tier3 }, tiers.Select(t => t.TierType));
        // Each tier is unrolled into its days, both ends included, and the days are joined in tier
        // order. Tiers of days 1-2, 3-5 and 6-7 give 1 to 7 and pass; an overlap would repeat a
        // day and a gap would leave one out.
        Assert.Equal(Enumerable.Range(1, 7), tiers.SelectMany(t => Enumerable.Range(t.TierStartDay, t.TierEndDay - t.TierStartDay + 1)));
        // Each tier must list places 1 to 10 in ascending order, as the positions are compared
        // unsorted.
        Assert.All(cups.LeaderboardTierRewards.Values, places => Assert.Equal(Enumerable.Range(1, 10), places.Select(p => p.LeaderboardPosition)));
    }

    [Theory]
    [MemberData(nameof(Segments))]
    public void The_balloon_cloud_bundle_and_lose_priority_files_pass_their_readers(bool paying)
    {
        var (files, path) = Reader(paying);

        var balloon = files.ReadXMLMysteryBalloonOffer(path("mystery_balloon_offer"));
        Assert.True(balloon.IsOfferAvailable);
        // The drop rates must add up to 100 percent. They are floats, whose sum can be slightly
        // off, so the comparison is made at three decimals.
        Assert.Equal(100f, balloon.MysteryBalloonRewardsData.Sum(r => r.DropRateInPercent), 3);
        Assert.Equal(new[] { MysteryBalloonType.StarBuildingBalloon, MysteryBalloonType.PuzzleBalloon }, balloon.AvailableBalloons.Select(b => b.BalloonType));

        var cloud = files.ReadXMLCloudOfferConfigurationData(path("cloud_offer"));
        Assert.All(cloud.TierData.Values, tiers => Assert.NotEmpty(tiers));

        Assert.True(files.ReadXMLWaterfallOffer(path("waterfall_offer")).Count >= 7);
        var calendar = files.ReadXMLDailyCalendarReward(path("daily_calendar_rewards"));
        // The bonus days are compared in file order, so the file must keep them ascending.
        Assert.Equal([3, 7, 14, 21, 30], calendar.Select(b => b.Day));
        Assert.All(calendar.SelectMany(b => b.Rewards), r => Assert.True(DailyRewardRules.CanGrant(r.RewardType) && r.Count > 0));
        var tarot = files.ReadXMLDailyTarotRewards(path("daily_tarot_rewards"));
        Assert.Equal(Enumerable.Range(1, 7), tarot.Select(b => b.Day));
        Assert.All(tarot, b => Assert.InRange(b.Decks.Count, 2, 3));
        // A deck holds exactly eight rewards, and at least one of them is of the top tier.
        Assert.All(tarot.SelectMany(b => b.Decks), deck => Assert.True(deck.Rewards.Count == 8 && deck.Rewards.Any(r => r.Tier == TarotRewardTier.Top)));
        Assert.All(tarot.SelectMany(b => b.Decks).SelectMany(d => d.Rewards), r => Assert.True(DailyRewardRules.CanGrant(r.RewardType) && r.Count > 0));
        var snake = files.ReadXMLSnakeOffer(path("snake_offer"));
        Assert.Equal(2, snake.Count);
        Assert.All(snake, group => Assert.True(group.Bundles.Count >= 4));
        Assert.NotEmpty(files.ReadXMLStarterPackOffer(path("starter_pack_offer")));

        using var events = new HubFixture();
        // The hub takes its order from the shipped files; the event hub behind its other services
        // comes from the fixture, which must outlive it and is disposed at the end of the test.
        var hub = new LoosePriorityHub(files, new(events.Hub), new(events.Hub), new(), new(), new(events.Hub), new(events.Hub));
        hub.Initialize();
        Assert.True(hub.MaxElementsInList > 0);
        // Catches two models sharing a priority: indexes 0, 1 and 1 give only two distinct values,
        // which cannot match an order of three entries.
        Assert.Equal(hub.PriorityOrder.Count, hub.Models.Values.Select(m => m.LoosePriorityIndex).Distinct().Count());
    }

    [Fact]
    public void The_story_names_an_avatar_for_every_page_and_the_avatar_list_every_picture()
    {
        // One segment is enough, because both files are named by a fixed Scenario path that does
        // not contain the segment.
        var (files, _) = Reader(false);

        var avatars = files.ReadXMLAvatarsScenario("Scenario/avatars_scenario");
        // IDs must run from 0 in list order without a gap, which makes an avatar's position in the
        // list equal to its ID.
        Assert.Equal(Enumerable.Range(0, AvatarPictures.Count), avatars.Select(a => a.AvatarID));
        Assert.All(avatars, a => Assert.Equal(AvatarPictures.NameOf(a.AvatarID), a.AvatarName));
        // False sorts before true and OrderBy is stable, so this expected order puts the default
        // avatars first and otherwise keeps the file's order. It equals the file's order only if
        // no default avatar comes after one of another type.
        Assert.Equal(avatars.OrderBy(a => a.AvatarType != AvatarType.Default).Select(a => a.AvatarID), avatars.Select(a => a.AvatarID));

        var stories = files.ReadXMLHistoryModels("Scenario/storyAvatars");
        foreach (var chapter in Enumerable.Range(1, 36))
        {
            foreach (var begin in new[] { true, false })
            {
                // Each of the 36 chapters needs exactly one story for its beginning and one for
                // its end; a missing or doubled one fails.
                var story = Assert.Single(stories, s => s.Chapter == chapter && s.IsBegin == begin);
                Assert.NotEmpty(story.AvatarIdList);
                Assert.All(story.AvatarIdList, id => Assert.Contains(avatars, a => a.AvatarID == id));
            }
        }

        var pages = Directory.GetFiles(Path.Combine(s_data, "content"), "story.json", SearchOption.AllDirectories);
        Assert.All(pages, page =>
        {
            var json = System.Text.Json.JsonDocument.Parse(File.ReadAllText(page)).RootElement;
            // A kind other than "Begin" is matched with the chapter's end story, and Single throws
            // if the match is missing or ambiguous.
            var story = stories.Single(s => s.Chapter == json.GetProperty("chapter").GetInt32() && s.IsBegin == (json.GetProperty("kind").GetString() == "Begin"));
            // The avatar list runs parallel to the pages: a story of four pages needs four IDs,
            // repeats included.
            Assert.Equal(json.GetProperty("pages").GetArrayLength(), story.AvatarIdList.Count);
        });
    }

    /// <summary>
    /// Opens one segment's shipped files and returns the reader with the function that gives a
    /// configuration's path in that segment.
    /// </summary>
    private static (FileManager Files, Func<string, string> Path) Reader(bool paying)
    {
        var shipped = ShippedConfig.Read(paying);
        return (shipped.Files, shipped.PathOf);
    }
}
