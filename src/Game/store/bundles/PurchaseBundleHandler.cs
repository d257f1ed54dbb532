/*
 * Turns a product identifier into changes of the player's profile and energy. ApplyBundlePurchase
 * fetches the bundle from the storage, scales its counts and hands the elements in order to
 * ApplyBundleModel, whose switch picks the Add or Apply method for each type. Events and the log
 * follow once the last element is granted. PurchaseBundleStorage asks CanGrant while it builds its
 * table, so CanGrant and the switch must accept the same reward types. The storage has to be
 * initialized first, as its table starts empty.
 */
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// Grants a bought product's bundle to the current profile: crystals, boosters, energy bottles, hours of
/// unlimited energy and the strongbox. The crystal packs and the shop's packs (not the beginner offer, the
/// strongbox, the winter gift pack, the discounted archmage pack or the special offers) are multiplied by the
/// first-purchase offer while its crystal offer runs; the stored bundle never changes. The purchase controller
/// calls it once per purchase, inside the stored preferences' transaction that also records the purchase.
/// </summary>
public class PurchaseBundleHandler : IPurchaseBundleHandler
{
    /// <summary>The products below 21 whose bits are set are multiplied by the first-purchase offer.</summary>
    private const int MultipliedProductsMask = 0x1C03F7;

    private readonly IPurchaseBundleStorage m_storage;
    private readonly ProfilesContainer m_profilesContainer;
    private readonly EventHolder m_eventHolder;
    /// <summary>
    /// The energy services and the offer controller are lazy, so constructing this handler does not
    /// create them; each is made when a grant first needs it.
    /// </summary>
    private readonly Lazy<EnergyService> m_energyService;
    private readonly Lazy<EnergyController> m_energyController;
    private readonly Lazy<FirstPurchaseOfferController> m_firstPurchaseOffer;
    private readonly ConsoleLog m_console;

    public PurchaseBundleHandler(IPurchaseBundleStorage storage, ProfilesContainer profilesContainer, EventHolder eventHolder, Lazy<EnergyService> energyService,
        Lazy<EnergyController> energyController, Lazy<FirstPurchaseOfferController> firstPurchaseOffer, ConsoleLog console)
    {
        m_console = console ?? throw new ArgumentNullException(nameof(console));
        m_storage = storage;
        m_profilesContainer = profilesContainer;
        m_eventHolder = eventHolder;
        m_energyService = energyService;
        m_energyController = energyController;
        m_firstPurchaseOffer = firstPurchaseOffer;
    }

    private ProfilesContainer Profile => m_profilesContainer;

    /// <summary>Whether a bundle element of <paramref name="type"/> can be granted.</summary>
    public static bool CanGrant(ItemRewardType type) => type switch
    {
        ItemRewardType.Crystal or >= ItemRewardType.CrystalPack_1 and <= ItemRewardType.CrystalPack_6 => true,
        ItemRewardType.Hint or ItemRewardType.LineHint or ItemRewardType.TimeFreeze => true,
        ItemRewardType.DoubleScore or ItemRewardType.WildCard or ItemRewardType.AddTime or ItemRewardType.Magnet => true,
        >= ItemRewardType.EnergyPack_1 and <= ItemRewardType.EnergyPack_4 => true,
        ItemRewardType.UnlimitedEnergy or ItemRewardType.StrongBox => true,
        _ => false,
    };

    /// <summary>Whether the first-purchase offer multiplies <paramref name="productID"/>.</summary>
    public static bool IsMultiplied(ProductID productID) => (int)productID < 21 && (MultipliedProductsMask & (1 << (int)productID)) != 0;

    /// <summary>
    /// The bundle is looked up before anything else, so a product without one throws before the
    /// profile is touched. IsMultiplied tests one bit of the mask per product number; its limit of
    /// 21 matters because an int shift uses only the low five bits of its count, so product 32
    /// would otherwise test bit 0, which is set.
    /// </summary>
    public void ApplyBundlePurchase(ProductID productID, bool isTest)
    {
        var bundle = m_storage.GetBundleModelByID(productID);
        var multiplier = 1;
        // The product test comes first, so the offer controller is not asked about products it
        // cannot multiply.
        if (IsMultiplied(productID) && m_firstPurchaseOffer.Value.IsOfferActive(FirstPurchaseOfferType.Crystals))
        {
            multiplier = m_firstPurchaseOffer.Value.m_moneyMultiplier;
        }

        // The multiplier applies to every element, boosters included: with a multiplier of 2, a
        // stored 6000 crystals become 12000 and 2 magnets become 4. New elements are made because
        // the storage hands out the same bundle for the next purchase too.
        var elements = bundle.BundleElementModels.Select(e => new PurchaseBundleElementModel(e.ItemType, e.ElementCountValue * multiplier)).ToList();
        var log = new StringBuilder("[PURCHASE PRODUCT];").Append('\n').Append("Product ID: ").Append(productID).Append(';');
        foreach (var element in elements)
        {
            // The element is logged with its multiplied count, so the log shows what was granted
            // and not what the table holds.
            log.Append('\n').Append(element);
            ApplyBundleModel(element);
        }

        // Raised once after the whole loop, so listeners that read the profile see the final
        // counts and not those of a half-granted bundle.
        m_eventHolder.OnInventoryCounterChanged();
        m_eventHolder.OnEnergyValueChanged();
        if (!isTest)
        {
            m_eventHolder.OnForcCloudSave();
        }

        var text = log.ToString();
        Log.Info(text);
        m_console.LOG(text);
    }

    public void AddCrystal(int count) => Profile.AddCrystal(count);

    public void AddHint(int count) => Profile.IncreaseBoostCount(ConsumableLevelBoostType.Hint, count);

    public void AddLineHint(int count) => Profile.IncreaseBoostCount(ConsumableLevelBoostType.LineHint, count);

    public void AddTimeFreeze(int count) => Profile.IncreaseBoostCount(ConsumableLevelBoostType.FreezeTime, count);

    /// <summary>
    /// Double score, wild card, add time and magnet are counted under NonConsumableLevelBoostType,
    /// while hint, line hint and time freeze use ConsumableLevelBoostType; the enum passed selects
    /// the overload.
    /// </summary>
    public void AddDoubleScore(int count) => Profile.IncreaseBoostCount(NonConsumableLevelBoostType.DoubleScore, count);

    public void AddWildCard(int count) => Profile.IncreaseBoostCount(NonConsumableLevelBoostType.TrippleWildcard, count);

    public void AddAddTime(int count) => Profile.IncreaseBoostCount(NonConsumableLevelBoostType.AddTime, count);

    public void AddMagnet(int count) => Profile.IncreaseBoostCount(NonConsumableLevelBoostType.Magnet, count);

    /// <summary>
    /// The pack number selects the kind of bottle, and the count says how many bottles are added.
    /// </summary>
    public void ApplyEnergyPack1(int count) => m_energyService.Value.AddEnergyBotle(EnergyBotleType.Energy12, count);

    public void ApplyEnergyPack2(int count) => m_energyService.Value.AddEnergyBotle(EnergyBotleType.Energy36, count);

    public void ApplyEnergyPack3(int count) => m_energyService.Value.AddEnergyBotle(EnergyBotleType.Energy60, count);

    public void ApplyEnergyPack4(int count) => m_energyService.Value.AddEnergyBotle(EnergyBotleType.Energy100, count);

    /// <summary>Hours of unlimited energy, from the end of the running ones or from now.</summary>
    public void ApplyUnlimitedEnergy(int hours) => m_energyController.Value.EnergyUnlimitedValueActivate(hours);

    /// <summary>
    /// Takes no count, since the bundle holds 0 for the strongbox. The withdrawal comes before the
    /// event, so listeners see the state after it.
    /// </summary>
    public void ApplyStrongBox()
    {
        Profile.WithdrawStrongBox();
        m_eventHolder.OnUpdateSafeState();
    }

    /// <summary>
    /// Grants one element whose count is already multiplied. A new reward type needs a case here
    /// and an entry in CanGrant; with only the latter, a preset holding it would be accepted and
    /// then fail on purchase.
    /// </summary>
    private void ApplyBundleModel(PurchaseBundleElementModel element)
    {
        var count = element.ElementCountValue;
        switch (element.ItemType)
        {
            case ItemRewardType.Crystal:
            // The amount comes from the count and not from the pack number: CrystalPack_3 with
            // 14000 adds 14000 crystals, just as Crystal with 14000 would.
            case >= ItemRewardType.CrystalPack_1 and <= ItemRewardType.CrystalPack_6:
                AddCrystal(count);
                break;
            case ItemRewardType.Hint:
                AddHint(count);
                break;
            case ItemRewardType.LineHint:
                AddLineHint(count);
                break;
            case ItemRewardType.TimeFreeze:
                AddTimeFreeze(count);
                break;
            case ItemRewardType.DoubleScore:
                AddDoubleScore(count);
                break;
            case ItemRewardType.WildCard:
                AddWildCard(count);
                break;
            case ItemRewardType.AddTime:
                AddAddTime(count);
                break;
            case ItemRewardType.Magnet:
                AddMagnet(count);
                break;
            case ItemRewardType.EnergyPack_1:
                ApplyEnergyPack1(count);
                break;
            case ItemRewardType.EnergyPack_2:
                ApplyEnergyPack2(count);
                break;
            case ItemRewardType.EnergyPack_3:
                ApplyEnergyPack3(count);
                break;
            case ItemRewardType.EnergyPack_4:
                ApplyEnergyPack4(count);
                break;
            case ItemRewardType.UnlimitedEnergy:
                ApplyUnlimitedEnergy(count);
                break;
            case ItemRewardType.StrongBox:
                ApplyStrongBox();
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(element), element.ItemType, "A purchase bundle cannot grant this reward type.");
        }
    }
}
