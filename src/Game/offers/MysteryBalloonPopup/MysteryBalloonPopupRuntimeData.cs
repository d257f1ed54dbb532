namespace Lanternmoor.Game;

/// <summary>What the next balloon shows; the handler fills it before a popup is made or brought back.</summary>
public interface IMysteryBalloonPopupRuntimeData : IDataModel
{
    /// <summary>Seconds per move of the path.</summary>
    float BalloonSpeed { get; set; }

    BalloonSpritePayload BalloonSpritePayload { get; set; }

    MysteryBalloonSpawnPosition NextSpawnPosition { get; set; }

    /// <summary>The scene the balloon flies over, whose free sky its flight keeps to.</summary>
    MysteryBalloonType BalloonType { get; set; }
}

/// <summary>The balloon popup's inputs, one for the application.</summary>
public class MysteryBalloonPopupRuntimeData : IMysteryBalloonPopupRuntimeData
{
    public float BalloonSpeed { get; set; }

    public BalloonSpritePayload BalloonSpritePayload { get; set; }

    public MysteryBalloonSpawnPosition NextSpawnPosition { get; set; }

    public MysteryBalloonType BalloonType { get; set; }
}
