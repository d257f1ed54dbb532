using System.Xml;

namespace Lanternmoor.Game;

/// <summary>
/// The reward bundles of five offers: "waterfall_offer", "daily_calendar_rewards", "daily_tarot_rewards",
/// "snake_offer" and "starter_pack_offer". A root holds bundles (grouped once more for the tarot and the snake),
/// a bundle holds "reward" elements with a reward type and a count; elements of other names are passed over.
/// </summary>
public partial class FileManager
{
    /// <summary>The waterfall's bundles in file order.</summary>
    public List<List<WaterfallRewardModel>> ReadXMLWaterfallOffer(string nameXMLfile) =>
        ReadSafely(nameXMLfile, path => Bundles(LoadRoot(path, "waterfall"), "bundle", bundle => Rewards(bundle, r => new WaterfallRewardModel(r.Type, r.Count))), static () => new List<List<WaterfallRewardModel>>());

    public List<CalendarBundleModel> ReadXMLDailyCalendarReward(string nameXMLfile) =>
        ReadSafely(nameXMLfile, path => Bundles(LoadRoot(path, "daily_calendar_rewards"), "bundle", bundle =>
        {
            var model = new CalendarBundleModel { Day = Integer(bundle, "day", 0) };
            model.Rewards.AddRange(Rewards(bundle, r => new CalendarRewardModel(r.Type, r.Count)));
            return model;
        }), static () => new List<CalendarBundleModel>());

    public List<TarotBundleModel> ReadXMLDailyTarotRewards(string nameXMLfile) =>
        ReadSafely(nameXMLfile, path => Bundles(LoadRoot(path, "daily_tarot_rewards"), "bundle", bundle =>
        {
            var model = new TarotBundleModel { Day = Integer(bundle, "day", 0) };
            model.Decks.AddRange(Bundles(bundle, "deck", deck =>
            {
                var deckModel = new TarotDeckModel { Index = Integer(deck, "index", 0) };
                deckModel.Rewards.AddRange(Rewards(deck, r => new TarotRewardModel(
                    r.Type,
                    r.Count,
                    EnumName(r.Element, "tier", TarotRewardTier.Base))));
                return deckModel;
            }));
            return model;
        }), static () => new List<TarotBundleModel>());

    public List<SnakeOfferGroupModel> ReadXMLSnakeOffer(string nameXMLfile) =>
        ReadSafely(nameXMLfile, path => Bundles(LoadRoot(path, "snake_offer"), "group", group =>
        {
            var model = new SnakeOfferGroupModel { Index = Integer(group, "index", 0) };
            model.Bundles.AddRange(Bundles(group, "bundle", bundle =>
            {
                var bundleModel = new SnakeOfferBundleModel { Index = Integer(bundle, "index", 0) };
                bundleModel.Rewards.AddRange(Rewards(bundle, r => new SnakeOfferRewardModel(
                    r.Type,
                    r.Count,
                    EnumName(r.Element, "claimType", SnakeOfferClaimType.Free))));
                return bundleModel;
            }));
            return model;
        }), static () => new List<SnakeOfferGroupModel>());

    public List<StarterPackPackModel> ReadXMLStarterPackOffer(string nameXMLfile) =>
        ReadSafely(nameXMLfile, path => Bundles(LoadRoot(path, "starter_pack"), "pack", pack =>
        {
            var model = new StarterPackPackModel { Index = Integer(pack, "index", 0) };
            model.Rewards.AddRange(Rewards(pack, r => new StarterPackRewardModel(r.Type, r.Count)));
            return model;
        }), static () => new List<StarterPackPackModel>());

    private static List<T> Bundles<T>(XmlElement parent, string name, Func<XmlElement, T> read)
    {
        var list = new List<T>();
        foreach (var element in ElementsOf(parent))
        {
            if (element.Name == name)
            {
                list.Add(read(element));
            }
        }

        return list;
    }

    /// <summary>The "reward" children: a missing "type" is a crystal, a missing "count" 0; a type the game does not know does not follow the format.</summary>
    private static List<T> Rewards<T>(XmlElement bundle, Func<(XmlElement Element, ItemRewardType Type, int Count), T> make) =>
        Bundles(bundle, "reward", reward => make((
            reward,
            EnumName(reward, "type", ItemRewardType.Crystal),
            Integer(reward, "count", 0))));
}
