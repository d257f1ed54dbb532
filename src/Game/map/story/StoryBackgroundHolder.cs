namespace Lanternmoor.Game;

/// <summary>The background pictures of the story screens; holds none yet.</summary>
public class StoryBackgroundHolder
{
}
