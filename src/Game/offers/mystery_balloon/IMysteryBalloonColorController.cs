namespace Lanternmoor.Game;

/// <summary>The balloon's colour, pictures and spawn side for its next appearance.</summary>
public interface IMysteryBalloonColorController
{
    void PrepareNextColor();

    Task<BalloonSpritePayload> GetNextBalloonSprite();

    MysteryBalloonSpawnPosition GetNextSpawnPosition();
}
