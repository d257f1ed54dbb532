namespace Lanternmoor.Game;

/// <summary>Reads every sprite of an atlas stored as a resource, for the level resource service's sprite sets.</summary>
public sealed class SpriteAtlasLoaderService
{
    /// <summary>The atlas's sprites in its own order, in a new list; empty when no atlas is at the path.</summary>
    public List<Sprite> GetSpritesByPath(string path)
    {
        var sprites = new List<Sprite>();
        var atlas = PictureLibrary.LoadAtlas(path);
        if (atlas is not null)
        {
            atlas.GetSprites(sprites);

            // The sprites keep their texture; the atlas itself goes with the next release of unused assets
            // (on leaving the level), unless something asks for it again before then.
            PictureLibrary.LetGo(path);
        }

        return sprites;
    }
}
