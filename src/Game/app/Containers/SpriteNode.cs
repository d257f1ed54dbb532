/*
 * Pairs one sprite with its key; a repeated key makes SpriteContainer's Initialize fail.
 */
namespace Lanternmoor.Game;

[Serializable]
public sealed class SpriteNode(string key, Sprite value) : ContainerNode<Sprite>(key, value);
