namespace Lanternmoor.Game;

/// <summary>
/// The build of the card-spot kind: the common pictures of every subpack (or the coloured
/// ones), dealt by <see cref="CardspotBuilder"/> into a solo deck or the four cards against the bot; the
/// card-spot services are started by the level builder.
/// </summary>
public sealed class CardspotKindBuilder : ILevelKindBuilder
{
    public static readonly CardspotKindBuilder Instance = new();

    private CardspotKindBuilder()
    {
    }

    public void Build(LevelBuilder level, LevelModel levelModel, DifficultyModel? difficultyModel)
    {
        var data = level.Data;
        // Cards hold many pictures each: the deck draws from every step, as the transformations do.
        var difficulty = ResourceLevelService.FULL_DIFFICULTY;
        List<Sprite> sprites;
        List<Sprite>? trash = null;
        if (levelModel.IsColor)
        {
            sprites = level.Resources.GetCollorSprites(0, difficulty);
            trash = level.Resources.GetCollorTrashSprites(0, ResourceLevelService.FULL_DIFFICULTY);
        }
        else
        {
            sprites = new List<Sprite>();
            for (var group = 0; group < 4; group++)
            {
                sprites.AddRange(level.Resources.GetCammonSprites(group, difficulty, levelModel.IsBlackWhite));
                sprites.AddRange(level.Resources.GetCammonTrashSprites(group, difficulty, levelModel.IsBlackWhite));
            }

            sprites = sprites.GroupBy(s => s.Name, StringComparer.Ordinal).Select(g => g.First()).ToList();
        }

        var fakes = levelModel.BotSpeed > 0f ? 0 : levelModel.FalseCard;
        var builder = new CardspotBuilder(levelModel, level.FactoryItem, sprites, level.FactoryCard, level.BWMaterial(levelModel), trash, fakes);
        builder.Build(level.Steps);
        level.Steps.AddOrRun("card spot level", () =>
        {
            data.LevelItems = builder.GetLevelItems();
            data.LevelCards = builder.GetLevelCards();
            if (levelModel.BotSpeed > 0f)
            {
                CardTable.LayAgainstTheBot(data.LevelCards, level.Placement);
            }
            else
            {
                CardTable.LaySolo(data.LevelCards, level.Placement);
            }

            data.FakeCards = data.LevelCards.Count(c => c.IsFake);
            data.PairCount = builder.PairCount;
            if (levelModel.BotSpeed > 0f)
            {
                data.TextutesForCardspot = builder.GetTextures();
                data.ItemsForBot = builder.GetItemForBot();
            }
        });
    }
}
