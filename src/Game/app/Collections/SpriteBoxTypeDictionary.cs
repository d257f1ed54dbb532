using Lanternmoor.Engine;

namespace Lanternmoor.Game.App.Collections;

public sealed class SpriteBoxTypeDictionary : SerializableDictionary<Sprite, BoxType>
{
}
