namespace Lanternmoor.Game;

/// <summary>
/// The pictures of the story screens: a chapter's begin or end story bundle ("story_begin_" or "story_end_" + the
/// chapter's number from 1) lists its pages' pictures by name, and every name is one of the code-drawn story scenes
/// (<see cref="StoryPictures"/>).
/// </summary>
public class StoryBackgroundHolder
{
    private readonly IResourceService m_resources;
    private readonly HistoryBandl m_names;
    private readonly HashSet<string> m_shown = new(StringComparer.Ordinal);

    public StoryBackgroundHolder(IResourceService resourceService, HistoryBandl historyBandl)
    {
        m_resources = resourceService;
        m_names = historyBandl;
    }

    /// <summary>The bundle name of a chapter's story.</summary>
    public string BundleName(int currentChapterIndex, StoryType storyType) =>
        (storyType == StoryType.Begin ? m_names.NameBegin : m_names.NameEnd) + (currentChapterIndex + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>The ordered pictures of the story, or none when its bundle cannot be had.</summary>
    public async Task<List<Sprite>?> GetCurrentSprites(int currentChapterIndex, StoryType storyType)
    {
        StoryPictures.Register();
        var data = await m_resources.GetHistoryResurces(BundleName(currentChapterIndex, storyType));
        if (data is null)
        {
            return null;
        }

        // A chapter's story pages may be painted ahead whether or not its bundle shows them all: all go with it.
        for (var page = 0; page < StoryPictures.PagesPerStory; page++)
        {
            m_shown.Add(StoryPictures.Name(currentChapterIndex, storyType == StoryType.Begin, page));
        }

        var sprites = new List<Sprite>();
        foreach (var name in data.SpriteData.PictureNames)
        {
            if (PictureLibrary.HasSprite(name) && PictureLibrary.LoadSprite(name) is { } sprite)
            {
                sprites.Add(sprite);
                m_shown.Add(name);
            }
            else
            {
                Log.Warning($"[StoryBackgroundHolder] The story picture '{name}' is not drawn.");
            }
        }

        return sprites;
    }

    /// <summary>The story closed: the pictures it showed go with the next release of unused assets (painted again if shown again).</summary>
    public void LetGoShown()
    {
        foreach (var name in m_shown)
        {
            PictureLibrary.LetGoPicture(name);
        }

        m_shown.Clear();
    }
}
