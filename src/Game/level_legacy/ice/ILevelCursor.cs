namespace Lanternmoor.Game.Legacy;

/// <summary>The pointer picture a level may change: a picture with its hot spot (in pixels from its top left), or the game's default pointer.</summary>
public interface ILevelCursor
{
    void SetCursorTexture(Texture texture, Vector2 hotSpot);

    void SetDefaultCursor();
}
