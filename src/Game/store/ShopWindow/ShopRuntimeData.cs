namespace Lanternmoor.Game;

/// <summary>The inputs and result callbacks of the window <see cref="ShopWindow"/>; holds none yet.</summary>
public class ShopRuntimeData : IDataModel
{
}
