/*
 * Gives New a concrete class to construct, pairing Sprite keys with BoxType.
 */
namespace Lanternmoor.Game;

public sealed class SpriteBoxTypeDictionary : SerializableDictionary<Sprite, BoxType>
{
}
