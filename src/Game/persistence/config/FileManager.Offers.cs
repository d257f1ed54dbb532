using System.Xml;

namespace Lanternmoor.Game;

/// <summary>The personal offers' files: the built-in "Scenario/offer_presets" and "offer_settings".</summary>
public partial class FileManager
{
    /// <summary>The reward attributes of a preset, in the order their rewards are listed whatever their order in the file.</summary>
    private static readonly (string Attribute, PersonalOfferElementType Type)[] s_presetRewards =
    {
        ("crystals", PersonalOfferElementType.Crystal),
        ("hint", PersonalOfferElementType.Hint),
        ("timeFreeze", PersonalOfferElementType.TimeFreeze),
        ("trippleHint", PersonalOfferElementType.TrippleHint),
        ("doubleScore", PersonalOfferElementType.DoubleScore),
        ("maxCombo", PersonalOfferElementType.MaxCombo),
        ("addTime", PersonalOfferElementType.AddTime),
        ("magnet", PersonalOfferElementType.Magnet),
        ("wildCard", PersonalOfferElementType.WildCard),
        ("energy12", PersonalOfferElementType.Energy12),
        ("energy36", PersonalOfferElementType.Energy36),
        ("energy60", PersonalOfferElementType.Energy60),
        ("energy100", PersonalOfferElementType.Energy100),
        ("energyUnlim", PersonalOfferElementType.EnergyUnlim),
    };

    /// <summary>
    /// One offer per preset, in file order. A preset's price and discount choose its product ("SpecialOffer" +
    /// the price rounded half to even + "_" + the discount); a preset that names no product is logged and left out.
    /// </summary>
    public List<OfferModel> ReadXMLOfferModels(string nameXMLfile) =>
        ReadBuiltInSafely(nameXMLfile, () => ReadOfferPresets(nameXMLfile), static () => new List<OfferModel>());

    /// <summary>The event timing, first discount and cool-downs of each buyer class; a later element of a name overrides an earlier one.</summary>
    public OfferSettingsModel ReadXMLOfferSettings(string nameXMLfile) =>
        ReadSafely(nameXMLfile, ReadOfferSettings, static () => new OfferSettingsModel());

    /// <summary>The product a preset's price and discount name: "4.99" and 60 give "SpecialOffer5_60", "2.5" and "1.5" both the 2 step.</summary>
    public string OfferProductName(float price, int discount) =>
        GlobalConst.PERSONAL_OFFER_PURCHASE_PREFIX + MathF.Round(price, MidpointRounding.ToEven).ToString("0", CultureInfo.InvariantCulture) + "_" + discount.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// The price a special-offer product costs. There is no store to ask yet, so a product of the N step costs
    /// N − 0.01, the way store prices of that step end.
    /// </summary>
    public static float SpecialOfferPrice(ProductID product)
    {
        var name = product.ToString();
        if (!name.StartsWith("SpecialOffer", StringComparison.Ordinal))
        {
            return 0f;
        }

        var step = name.AsSpan("SpecialOffer".Length);
        var cut = step.IndexOf('_');
        return cut > 0 && int.TryParse(step[..cut], NumberStyles.None, CultureInfo.InvariantCulture, out var whole) ? whole - 0.01f : 0f;
    }

    private List<OfferModel> ReadOfferPresets(string resourcePath) => ReadBuiltInList(resourcePath, "offer_presets.xml", "offer_presets", ReadOfferPreset);

    /// <summary>The offer of one preset; none when its price and discount name no product.</summary>
    private OfferModel? ReadOfferPreset(XmlElement preset)
    {
        var offer = new OfferModel();
        if (Attr(preset, "price") is { } priceText && Attr(preset, "discount") is { } discountText)
        {
            var discount = ConfigValue.Integer(discountText);
            var productName = OfferProductName(ConfigValue.InvariantDecimal(priceText), discount);
            if (!Enum.IsDefined(typeof(ProductID), productName))
            {
                Log.Error("[FileManager] The offer preset with price " + priceText + " and discount " + discountText + " names no product (" + productName + "); it is left out");
                return null;
            }

            offer.ProductID = Enum.Parse<ProductID>(productName);
            offer.PriceData = new PriceData(SpecialOfferPrice(offer.ProductID), discount);
        }

        foreach (var (attribute, type) in s_presetRewards)
        {
            if (Attr(preset, attribute) is { } count)
            {
                offer.RewardsList.Add(new RewardData(type, ConfigValue.Integer(count)));
            }
        }

        return offer;
    }

    private OfferSettingsModel ReadOfferSettings(string path)
    {
        var model = new OfferSettingsModel();
        foreach (var element in StrictElementsOf(LoadRoot(path, "offer_settings")))
        {
            switch (element.Name)
            {
                case "setting":
                    model.EventTime = Integer(element, "eventOnTime", model.EventTime);
                    model.FirstDiscount = Integer(element, "firstDiscount", model.FirstDiscount);
                    break;
                case "unclassified":
                    model.UnclassifiedCooldown = ReadCoolDown(element);
                    break;
                case "minnow":
                    model.MinnowCooldown = ReadCoolDown(element);
                    break;
                case "dolphin":
                    model.DolphinCooldown = ReadCoolDown(element);
                    break;
                case "whale":
                    model.WhaleCooldown = ReadCoolDown(element);
                    break;
            }
        }

        return model;

        // The first child with both cool-downs counts; the ones before it are passed over, the ones after ignored.
        static CoolDownData? ReadCoolDown(XmlElement buyerClass)
        {
            foreach (var child in StrictElementsOf(buyerClass))
            {
                if (Attr(child, "actionCooldown") is { } action && Attr(child, "idleCooldown") is { } idle)
                {
                    var pre = Integer(child, "preCooldown", 0);
                    var idleMinutes = ConfigValue.Integer(idle);

                    // The idle time divides the time away into periods; a wait of no minutes has none.
                    if (idleMinutes <= 0)
                    {
                        throw new ConfigFormatException($"\"{buyerClass.Name}\" has an idle cool-down of {idleMinutes} minutes; it must be at least 1");
                    }

                    return new CoolDownData(ConfigValue.Integer(action), idleMinutes, pre, DateTime.Now);
                }
            }

            return null;
        }
    }
}
