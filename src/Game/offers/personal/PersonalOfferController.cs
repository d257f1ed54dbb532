namespace Lanternmoor.Game;

/// <summary>Timed personal offers by buyer class; offers nothing yet.</summary>
public class PersonalOfferController
{
}
