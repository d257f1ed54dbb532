namespace Lanternmoor.Game;

/// <summary>The pictures of a story's pages, in page order, and the picture names they were found under.</summary>
public class StoryBackgroundBase
{
    public List<Sprite> m_backgroundSprites = new();
    public List<string> m_pictureNames = new();

    public List<Sprite> BackgroundSprites => m_backgroundSprites;

    public List<string> PictureNames => m_pictureNames;
}
