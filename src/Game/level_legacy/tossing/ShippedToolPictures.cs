namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The shipped tool pictures the tossing and painting levels play with when their template names none: one set per
/// common subpack of the season (all its difficulty steps together), and the halves and colour subpacks sorted by
/// picture name, so that a picture's two halves stand at 2k and 2k + 1 and its three colours at 3k to 3k + 2.
/// </summary>
public static class ShippedToolPictures
{
    /// <summary>One picture set per common subpack of <paramref name="season"/> (1 or more).</summary>
    public static List<SpriteAtlas> CommonSets(int season) => LegacyHeapKit.CommonSets(season);

    /// <summary>The halves subpacks, sorted by name.</summary>
    public static List<Sprite> Halves() => LegacyHeapKit.HalvesPictures();

    /// <summary>The colour subpacks, sorted by name.</summary>
    public static List<Sprite> Colours() => LegacyHeapKit.ColourPictures();

    /// <summary>The set the model's first group chooses, clamped to the sets there are; empty without sets.</summary>
    public static List<Sprite> ChosenSet(IReadOnlyList<SpriteAtlas> sets, LevelModel model)
    {
        ArgumentNullException.ThrowIfNull(model);
        if (sets.Count == 0)
        {
            return new List<Sprite>();
        }

        var index = Math.Clamp(model.Groups.Count > 0 ? model.Groups[0] : 0, 0, sets.Count - 1);
        return new List<Sprite>(sets[index].GetSprites());
    }
}
