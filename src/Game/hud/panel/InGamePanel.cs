using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The HUD over the map, the star-building scene, the puzzles and every level; so far it shows and hides itself,
/// and closing only hides it, so it stays in the window manager's panel pool across loading screens.
/// </summary>
public class InGamePanel : ObjectPanel
{
    public Vector3 PlayerPortraitPosition => Vector3.Zero;

    public Vector3 BotPortraitPosition => Vector3.Zero;

    public Vector3 MatchCounterPosition => Vector3.Zero;

    /// <summary>The level's skip button; none yet.</summary>
    public Transform? SkipButtonTransform => null;

    public override void Close() => GameObject.SetActive(false);
}
