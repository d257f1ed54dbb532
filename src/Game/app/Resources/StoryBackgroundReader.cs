using System.Text.Json;
using Lanternmoor.Engine.Content;

namespace Lanternmoor.Game;

/// <summary>
/// Reads the story background record of a story bundle from its "story.json":
/// <c>{"chapter":4,"kind":"Begin","pages":[{"picture":"Story/chapter_4_begin_1","text":"Story/..."}]}</c>.
/// A page's picture is the sprite registered under its name. Reading a bundle paints nothing: the record keeps the
/// pictures' names, and the story screen has them painted when it opens (a bundle read ahead, to size the content
/// sets, would otherwise paint every story's pages on the main thread).
/// </summary>
public static class StoryBackgroundReader
{
    public const string FileName = "story.json";

    public static StoryBackgroundData Read(ContentBundle bundle)
    {
        ArgumentNullException.ThrowIfNull(bundle);
        var data = new StoryBackgroundData();
        if (!bundle.Contains(FileName))
        {
            Log.Warning($"[Addressable] The story bundle {bundle.Name} has no {FileName}.");
            return data;
        }

        try
        {
            using var doc = JsonDocument.Parse(bundle.ReadText(FileName));
            if (!doc.RootElement.TryGetProperty("pages", out var pages) || pages.ValueKind != JsonValueKind.Array)
            {
                return data;
            }

            foreach (var page in pages.EnumerateArray())
            {
                if (page.ValueKind != JsonValueKind.Object || !page.TryGetProperty("picture", out var picture) || picture.ValueKind != JsonValueKind.String)
                {
                    continue;
                }

                data.SpriteData.PictureNames.Add(picture.GetString()!);
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"[Addressable] The story of {bundle.Name} is not valid JSON ({e.Message}).");
        }

        return data;
    }
}
