namespace Lanternmoor.Game;

/// <summary>The options window's runtime data.</summary>
public interface IOptionsDataModel : IDataModel
{
}
