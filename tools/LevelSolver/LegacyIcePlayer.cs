using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game.Legacy;
using LegacyItem = Lanternmoor.Game.Legacy.LevelItem;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays an ice level as a quick player would: it takes the ammunition it can reach, taps the cannon once three
/// pieces are loaded and a block is left, taps a block in aim mode, and otherwise takes the first pair whose two
/// pictures are free, moving what covers them. It acts only by taps and drags at screen points.
/// </summary>
public sealed class LegacyIcePlayer(SolverGame game) : LegacyHeapTapPlayer<LevelIce>(game)
{
    public const string Kind = "ice";

    protected override bool ActFirst(LevelIce level)
    {
        if (level.m_shootInProgress)
        {
            return true;
        }

        var blocks = level.m_iceInstants.Where(b => b.IsAlive() && b.ContainedItem is not null && b.m_isAvailableForClick).ToList();
        if (level.m_aimMode)
        {
            if (blocks.Select(TapPointOf).FirstOrDefault(p => p is not null) is { } aim)
            {
                Hover(aim);
                Tap(aim);
                return true;
            }

            return false;
        }

        if (level.m_ammoCount >= IceBuilder.AMMO_PER_SHOT && blocks.Count > 0 && CannonPoint(level) is { } cannon)
        {
            Tap(cannon);
            return true;
        }

        var pieces = level.m_ammoInstants.Where(a => a.IsAlive() && a.m_isAvailableForClick).ToList();
        if (blocks.Count > 0 && pieces.Select(TapPointOf).FirstOrDefault(p => p is not null) is { } piece)
        {
            Tap(piece);
            return true;
        }

        // A piece still buried once no free pair is left: what lies over it is moved.
        return blocks.Count > 0 && pieces.Count > 0 && !level.Objectives.Any(g => g.All(e => e.m_isAvailableForClick && TapPointOf(e) is not null))
            && pieces.Any(MoveCoverOf);
    }

    protected override IEnumerable<IReadOnlyList<LegacyItem>> Choices(LevelIce level) => level.Objectives;

    protected override string Stuck(LevelIce level) =>
        $"ammo {level.m_ammoCount}, blocks {level.m_iceInstants.Count}, pieces {level.m_ammoInstants.Count}, aim {level.m_aimMode}; "
        + string.Join(" ", level.Objectives.Select(g => string.Join("+", g.Select(e => e.m_keyInPair + (e.m_isAvailableForClick ? string.Empty : "(frozen)") + (TapPointOf(e) is null ? "(hidden)" : string.Empty)))));

    private Vector2? CannonPoint(LevelIce level)
    {
        if (Camera.Main is not { } camera || level.Cannon?.Barrel is not { } barrel)
        {
            return null;
        }

        var s = camera.WorldToScreenPoint(barrel.Transform.Position);
        return new Vector2(s.X, s.Y);
    }
}
