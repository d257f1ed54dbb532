namespace Lanternmoor.Game;

/// <summary>A popup kind of the popup queue; never available yet.</summary>
public class PersonalOfferPopupItem : AbstractPopupItem
{
}
