namespace Lanternmoor.Game;

/// <summary>One tab of the shop: which tab it is and the object that shows it as selected.</summary>
public sealed class ShopTabModel
{
    public ShopWindowTab m_tabType;
    public GameObject? m_tabObject;

    public ShopWindowTab TabType => m_tabType;

    public GameObject? TabObject => m_tabObject;
}
