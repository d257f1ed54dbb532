namespace Lanternmoor.Game;

/// <summary>The balloon's picture and its question mark.</summary>
public readonly record struct BalloonSpritePayload(Engine.Sprite? MainImage, Engine.Sprite? QuestionImage);
