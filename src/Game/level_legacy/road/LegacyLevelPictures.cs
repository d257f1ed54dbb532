namespace Lanternmoor.Game.Legacy;

/// <summary>
/// The atlases and single pictures a first-generation level reads while its scene is built, by the level component
/// its kind starts (<see cref="LevelKind.FirstGeneration"/>), so the
/// loading screen can have them painted on workers first (each one painted when asked for took 20-170 ms of the
/// frame that built the level). Their recipes are registered here, since the kinds register theirs only when they
/// build. A component not listed, or a type that starts none, reads the shipped picture sets the heap kinds fall back on.
/// </summary>
public static class LegacyLevelPictures
{
    /// <summary>The atlas paths and single-picture paths the level may read.</summary>
    public static (List<string> Atlases, List<string> Sprites) Of(LevelModel level, int season)
    {
        ArgumentNullException.ThrowIfNull(level);
        var atlases = new List<string> { LegacyLevelPieces.AtlasPath };
        var sprites = new List<string>();
        switch (ComponentOf(level))
        {
            case FirstGenerationLevel.MatchThree:
                RegisterMatchThree();
                sprites.AddRange([MatchThreePictures.ChipSheetPath, MatchThreeAreaPictures.SheetPath, MatchThreeTilePictures.TileSheetPath]);
                break;
            case FirstGenerationLevel.Pipeline:
                PipePictures.Register();
                sprites.AddRange(PictureLibrary.SpritePaths().Where(p => p.StartsWith(PipePictures.Folder, StringComparison.Ordinal)));
                break;
            case FirstGenerationLevel.Memory:
                atlases.Add(LevelKindPieces.AtlasPath);
                Sets(atlases, ResourceLevelService.CAMMON_PATH, FirstGroupPack(level), FirstGroupPack(level));
                break;
            case FirstGenerationLevel.OddOne:
                OutsiderShapes.Register();
                atlases.Add(OutsiderShapes.AtlasPath);
                break;
            case FirstGenerationLevel.Stack:
                ConveyorBeltAnimator.Register();
                sprites.AddRange([ConveyorBeltAnimator.BeltPicture, ConveyorBeltAnimator.HoodPicture]);
                FirstSets(atlases);
                break;
            case FirstGenerationLevel.Train:
                atlases.Add(LevelKindPieces.AtlasPath);
                Sets(atlases, ResourceLevelService.CAMMON_PATH, FirstGroupPack(level), FirstGroupPack(level));
                Sets(atlases, ResourceLevelService.HALVES_PATH, 1, 1);
                break;
            default:
                HeapPictures(level, season, atlases, sprites);
                break;
        }

        return (atlases, sprites);
    }

    // The heap kinds: every common set of the season, the first two halves and colour sets, and what the kind adds.
    private static void HeapPictures(LevelModel level, int season, List<string> atlases, List<string> sprites)
    {
        Sets(atlases, ResourceLevelService.CAMMON_PATH, 1, ResourceLevelService.CammonSubpacksIn(Math.Max(1, season)));
        Sets(atlases, ResourceLevelService.HALVES_PATH, 1, 2);
        Sets(atlases, ResourceLevelService.COLLOR_PATH, 1, 2);
        switch (ComponentOf(level))
        {
            case FirstGenerationLevel.CardSpot or FirstGenerationLevel.CardSpotBot:
                atlases.Add(LevelKindPieces.AtlasPath);
                break;
            case FirstGenerationLevel.Ice:
                LegacyIcePieces.Register();
                atlases.Add(LegacyIcePieces.AtlasPath);
                break;
            case FirstGenerationLevel.Associations or FirstGenerationLevel.AssociativeSeries:
                atlases.Add(LegacyAssociationPieces.AtlasPath);
                break;
            case FirstGenerationLevel.Tossing:
                if (!PictureLibrary.HasSprite(TossingPieces.IcePath))
                {
                    TossingPieces.Register();
                }

                sprites.Add(TossingPieces.IcePath);
                break;
        }

        if (level.Boxes.Count > 0)
        {
            SortingPictures.Register();
            atlases.Add(SortingPictures.AtlasPath);
        }

        if (level.IsFog)
        {
            LevelFog.Register();
            sprites.AddRange([LevelFog.LightPicture, LevelFog.ShinePicture, LevelFog.DarkPicture]);
        }
    }

    private static FirstGenerationLevel? ComponentOf(LevelModel level) => level.Kind.FirstGeneration?.Level(level);

    // The common pack of the level's first group, among the first season's, which the memory and train boards read.
    private static int FirstGroupPack(LevelModel level) =>
        1 + Math.Clamp(level.Groups.Count > 0 ? level.Groups[0] : 0, 0, ResourceLevelService.CammonSubpacksIn(1) - 1);

    private static void FirstSets(List<string> atlases)
    {
        Sets(atlases, ResourceLevelService.CAMMON_PATH, 1, 1);
        Sets(atlases, ResourceLevelService.HALVES_PATH, 1, 1);
        Sets(atlases, ResourceLevelService.COLLOR_PATH, 1, 1);
    }

    // Every difficulty step of the packs first to last of one family.
    private static void Sets(List<string> atlases, string format, int first, int last)
    {
        for (var pack = first; pack <= last; pack++)
        {
            for (var step = 1; step <= ResourceLevelService.LAST_STEP; step++)
            {
                atlases.Add(string.Format(CultureInfo.InvariantCulture, format, pack, step));
            }
        }
    }

    // The board's three sheets register themselves on first use; registered again they would lose their painting.
    private static void RegisterMatchThree()
    {
        if (!PictureLibrary.HasSprite(MatchThreePictures.ChipSheetPath))
        {
            MatchThreePictures.Register();
        }

        if (!PictureLibrary.HasSprite(MatchThreeAreaPictures.SheetPath))
        {
            MatchThreeAreaPictures.Register();
        }

        if (!PictureLibrary.HasSprite(MatchThreeTilePictures.TileSheetPath))
        {
            MatchThreeTilePictures.Register();
        }
    }
}
