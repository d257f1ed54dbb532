namespace Lanternmoor.Game;

/// <summary>The story background record of a chapter and story kind, as a story bundle holds it.</summary>
public class StoryBackgroundData
{
    public StoryBackgroundBase m_spriteData = new();

    public StoryBackgroundBase SpriteData => m_spriteData;
}
