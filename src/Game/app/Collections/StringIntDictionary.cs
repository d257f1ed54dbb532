namespace Lanternmoor.Game.App.Collections;

public sealed class StringIntDictionary : SerializableDictionary<string, int>
{
}
