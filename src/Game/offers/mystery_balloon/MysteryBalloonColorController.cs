namespace Lanternmoor.Game;

/// <summary>Picks a colour other than the last one, loads its two pictures, and sends the balloon in from the other side than last time.</summary>
public class MysteryBalloonColorController : IMysteryBalloonColorController
{
    public const string SPRITE_ATLAS_PATH = "SpriteAtlases/UI/Complete_Elements/Flying_Balloon";

    private static readonly Dictionary<MysteryBalloonColorType, (string Balloon, string Question)> s_images = new()
    {
        [MysteryBalloonColorType.Red] = ("balloon_red", "red_balloon_question"),
        [MysteryBalloonColorType.Yellow] = ("balloon_orange", "orange_balloon_question"),
        [MysteryBalloonColorType.Green] = ("balloon_green", "green_balloon_question"),
        [MysteryBalloonColorType.Purple] = ("balloon_purple", "purple_balloon_question"),
        [MysteryBalloonColorType.Blue] = ("balloon_blue", "blue_ballon_question"),
    };

    private readonly IMysteryBalloonProgressController m_progressController;

    public MysteryBalloonColorController(IMysteryBalloonProgressController progressController)
    {
        m_progressController = progressController;
    }

    public RandomSource Random { get; set; } = RandomSource.Global;

    public static (string Balloon, string Question) ImagesOf(MysteryBalloonColorType colour) => s_images[colour];

    public void PrepareNextColor()
    {
        var previous = m_progressController.GetCurrentBalloonColor();
        m_progressController.SetPreviousBalloonColor(previous);
        var candidates = Enum.GetValues<MysteryBalloonColorType>().Where(c => c != previous).ToList();
        if (candidates.Count == 0)
        {
            throw new InvalidOperationException("No valid colors left to choose from.");
        }

        m_progressController.SetCurrentBalloonColor(candidates[Random.Range(0, candidates.Count)]);
    }

    public Task<BalloonSpritePayload> GetNextBalloonSprite()
    {
        var (balloon, question) = s_images[m_progressController.GetCurrentBalloonColor()];
        var atlas = PictureLibrary.LoadAtlas(SPRITE_ATLAS_PATH);
        if (atlas is null)
        {
            Log.Error("Failed to load SpriteAtlas at path: " + SPRITE_ATLAS_PATH);
            return Task.FromResult(default(BalloonSpritePayload));
        }

        var main = atlas.GetSprite(balloon);
        if (main is null)
        {
            Log.Error("Sprite '" + balloon + "' not found in atlas");
            return Task.FromResult(default(BalloonSpritePayload));
        }

        var mark = atlas.GetSprite(question);
        if (mark is null)
        {
            Log.Error("Sprite '" + question + "' not found in atlas");
            return Task.FromResult(default(BalloonSpritePayload));
        }

        return Task.FromResult(new BalloonSpritePayload(main, mark));
    }

    public MysteryBalloonSpawnPosition GetNextSpawnPosition()
    {
        var previous = m_progressController.GetPreviousBalloonSpawnPosition();
        var right = previous is MysteryBalloonSpawnPosition.TopRight or MysteryBalloonSpawnPosition.BottomRight;
        var next = right
            ? (Random.Range(0, 2) == 0 ? MysteryBalloonSpawnPosition.TopLeft : MysteryBalloonSpawnPosition.BottomLeft)
            : (Random.Range(0, 2) == 0 ? MysteryBalloonSpawnPosition.TopRight : MysteryBalloonSpawnPosition.BottomRight);
        m_progressController.SetPreviousBalloonSpawnPosition(next);
        return next;
    }
}
