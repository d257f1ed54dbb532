/*
 * Binds the base's New and saved arrays to GameObject keys and floats.
 */
namespace Lanternmoor.Game;

public sealed class GameObjectFloatDictionary : SerializableDictionary<GameObject, float>
{
}
