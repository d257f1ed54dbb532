namespace Lanternmoor.Game;

/// <summary>One ticket of the tickets window: its background, its reward picture and the tick of an earned ticket.</summary>
[Serializable]
public class LoseLevelAdPlacementTicketModel
{
    public Image? TicketBackgroundImage;
    public Image? TicketRewardImage;
    public GameObject? TicketTickObject;
}
