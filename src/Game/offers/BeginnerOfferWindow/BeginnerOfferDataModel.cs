namespace Lanternmoor.Game;

/// <summary>One booster of the beginner offer: its picture and its count.</summary>
public sealed class BeginnerOfferDataModel
{
    public Image? m_offerImage;
    public Label? m_offerText;
}
