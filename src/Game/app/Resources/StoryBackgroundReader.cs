using System.Text.Json;
using Lanternmoor.Engine;
using Lanternmoor.Engine.Content;

namespace Lanternmoor.Game;

/// <summary>
/// Reads the story background record of a story bundle from its "story.json":
/// <c>{"chapter":4,"kind":"Begin","pages":[{"picture":"Story/chapter_4_begin_1","text":"Story/..."}]}</c>.
/// A page's picture is the sprite registered under its name; pages whose picture is not drawn yet keep the name only.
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

                var name = picture.GetString()!;
                data.SpriteData.PictureNames.Add(name);
                if (PictureLibrary.HasSprite(name) && PictureLibrary.LoadSprite(name) is { } sprite)
                {
                    data.SpriteData.BackgroundSprites.Add(sprite);
                }
            }
        }
        catch (JsonException e)
        {
            Log.Warning($"[Addressable] The story of {bundle.Name} is not valid JSON ({e.Message}).");
        }

        return data;
    }
}
