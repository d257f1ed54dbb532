using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>The frame, header and button pictures a level window wears for one difficulty.</summary>
public class LevelDecor
{
    public int Difficulty { get; set; }

    public Sprite? WindowFrameSprite { get; set; }

    public Sprite? HeaderBackgroundSprite { get; set; }

    public Sprite? ButtonFrameSprite { get; set; }
}
