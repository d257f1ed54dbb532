namespace Lanternmoor.Game;

/// <summary>The AddTime pre-level booster earned by an advertisement.</summary>
public class AddTimeAdsBurstMdel : PlelevelAdsBurstModel, IAddTimeAdsBurstModel
{
}
