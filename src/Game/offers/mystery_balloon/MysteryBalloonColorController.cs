namespace Lanternmoor.Game;

/// <summary>Picks a colour other than the last one, loads its two pictures, and sends the balloon in from the other side than last time.</summary>
public class MysteryBalloonColorController : IMysteryBalloonColorController
{
    public const string SPRITE_ATLAS_PATH = "SpriteAtlases/UI/Complete_Elements/Flying_Balloon";

    private readonly IMysteryBalloonProgressController m_progressController;

    public MysteryBalloonColorController(IMysteryBalloonProgressController progressController)
    {
        m_progressController = progressController;
    }

    public RandomSource Random { get; set; } = RandomSource.Global;

    // A switch rather than a table keyed by the colour: a table's code for that key is made on its first use, in the
    // frame that sends the balloon, where no ahead-of-time code covers it.
    public static (string Balloon, string Question) ImagesOf(MysteryBalloonColorType colour) => colour switch
    {
        MysteryBalloonColorType.Red => ("balloon_red", "red_balloon_question"),
        MysteryBalloonColorType.Yellow => ("balloon_orange", "orange_balloon_question"),
        MysteryBalloonColorType.Green => ("balloon_green", "green_balloon_question"),
        MysteryBalloonColorType.Purple => ("balloon_purple", "purple_balloon_question"),
        MysteryBalloonColorType.Blue => ("balloon_blue", "blue_ballon_question"),
        _ => throw new KeyNotFoundException($"The balloon colour {colour} has no pictures."),
    };

    public void PrepareNextColor()
    {
        var previous = m_progressController.GetCurrentBalloonColor();
        m_progressController.SetPreviousBalloonColor(previous);
        // Counted and picked in the colours' own array: a list of them would have its code made in the balloon's frame.
        var colours = Enum.GetValues<MysteryBalloonColorType>();
        var count = 0;
        foreach (var colour in colours)
        {
            count += colour != previous ? 1 : 0;
        }

        if (count == 0)
        {
            throw new InvalidOperationException("No valid colors left to choose from.");
        }

        var pick = Random.Range(0, count);
        foreach (var colour in colours)
        {
            if (colour != previous && pick-- == 0)
            {
                m_progressController.SetCurrentBalloonColor(colour);
                break;
            }
        }
    }

    public Task<BalloonSpritePayload> GetNextBalloonSprite()
    {
        var (balloon, question) = ImagesOf(m_progressController.GetCurrentBalloonColor());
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
