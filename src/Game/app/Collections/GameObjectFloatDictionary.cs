using Lanternmoor.Engine;

namespace Lanternmoor.Game.App.Collections;

public sealed class GameObjectFloatDictionary : SerializableDictionary<GameObject, float>
{
}
