/*
 * Holds the caller's sprite list itself, not a copy, under its SpriteListContainer key.
 */
namespace Lanternmoor.Game;

[Serializable]
public sealed class SpriteListNode(string key, List<Sprite> value) : ContainerNode<List<Sprite>>(key, value);
