namespace Lanternmoor.Game;

/// <summary>The options window's runtime data; a request brings nothing with it.</summary>
public class OptionsDataModel : IOptionsDataModel
{
}
