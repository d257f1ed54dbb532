namespace Lanternmoor.Game;

/// <summary>Makes the record of a season with its shop discounts: the same three crystal packs for both seasons.</summary>
public class EventBuilder
{
    public const int ApprenticeDiscount = 75;
    public const int AdeptDiscount = 65;
    public const int ArchmageDiscount = 75;

    /// <summary>The season's record; a value that is no season gives an empty record.</summary>
    public EventBase CreateEvent(SpecialEventType m_type)
    {
        var record = new EventBase();
        if (m_type is not (SpecialEventType.Halloween or SpecialEventType.NewYear))
        {
            return record;
        }

        record.AddDictionary(ShopWindowElementType.ApprenticePack, ApprenticeDiscount);
        record.AddDictionary(ShopWindowElementType.AdeptPack, AdeptDiscount);
        record.AddDictionary(ShopWindowElementType.ArchmagePack, ArchmageDiscount);
        record.eventType = m_type;
        return record;
    }
}
