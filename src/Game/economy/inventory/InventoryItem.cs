namespace Lanternmoor.Game;

/// <summary>
/// The definition of one kind of item of the item inventory: its id (the key of its count), kind, name and
/// description terms, icon, and the name of the older per-profile key its count was kept under before the
/// inventory existed. Definitions are data of the game, found by <see cref="InventoryItemLibrary"/>.
/// </summary>
public sealed class InventoryItem
{
    public int m_id;
    public InventoryItemType m_type;
    public string m_nameKey = string.Empty;
    public string m_descriptionKey = string.Empty;
    public string m_storageKey = string.Empty;
    public Sprite? m_icon;

    public int ID => m_id;

    public InventoryItemType Type => m_type;

    public Sprite? Icon => m_icon;

    public string StorageKey => m_storageKey;

    /// <summary>The item's name in a language.</summary>
    public string NameIn(LocalizationService localization) => localization.GetTranslation(m_nameKey);

    /// <summary>The item's description in a language.</summary>
    public string DescriptionIn(LocalizationService localization) => localization.GetTranslation(m_descriptionKey);
}
