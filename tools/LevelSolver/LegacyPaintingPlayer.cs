using System.Numerics;
using Lanternmoor.Engine;
using Lanternmoor.Game;
using Lanternmoor.Game.Legacy;

namespace Lanternmoor.Tools.LevelSolver;

/// <summary>
/// Plays a first-generation painting level of the running game to its end as a quick player would: it reads the
/// current objectives on the panel, and for the first entry the field does not show yet it taps the brush of that
/// entry's colour on the palette (when another brush is chosen), then a picture of that entry that is not painted
/// right yet, at a screen point where the picture is the front-most thing under the finger. A picture that blinks
/// for a hint is left until it stops. It taps at most once per <see cref="LevelSolverPlayer.TapInterval"/> of game time.
/// </summary>
public sealed class LegacyPaintingPlayer
{
    private readonly SolverGame m_game;
    private readonly LegacyTapper m_tapper;
    private int m_loseWindows;

    public LegacyPaintingPlayer(SolverGame game)
    {
        m_game = game;
        m_tapper = new LegacyTapper(game);
        game.Bus.OnShowLoselevelWindowEvent += (_, _, _, _, _) => m_loseWindows++;
    }

    /// <summary>The type strings this player plays.</summary>
    public static bool Plays(string kind) => kind is "painting" or "paintingTripples";

    /// <summary>Opens the <paramref name="index"/>-th (from 0) first-generation level of <paramref name="kind"/> through the console's loadlegacy and plays it to its end.</summary>
    public SolveResult Play(string kind, int index, LevelModel level)
    {
        ArgumentNullException.ThrowIfNull(level);
        RandomSource.Global.InitState((level.LevelNumber * 16) + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlegacy " + kind + " " + index);
        return answer.StartsWith("loading", StringComparison.Ordinal)
            ? PlayLoaded(level.LevelNumber + 1, 0, kind)
            : LegacyTapper.Fail(level.LevelNumber + 1, 0, kind, "loadlegacy answered: " + answer);
    }

    /// <summary>Opens a first-generation part of a bonus level as the map does, through the console's loadlevel, and plays it to its end.</summary>
    public SolveResult PlayBonusPart(int shownNumber, int part, string kind)
    {
        RandomSource.Global.InitState((shownNumber * 16) + part + 1);
        m_game.Bus.OnCloseAllWindows();
        var answer = m_game.Console("loadlevel " + shownNumber + " " + part);
        return answer.StartsWith("loading level", StringComparison.Ordinal)
            ? PlayLoaded(shownNumber, part, kind)
            : LegacyTapper.Fail(shownNumber, part, kind, "loadlevel answered: " + answer);
    }

    private SolveResult PlayLoaded(int shownNumber, int part, string kind)
    {
        m_loseWindows = 0;
        m_tapper.Reset();
        if (m_tapper.WaitUntilPlayable<LevelPainting>() is not { } level)
        {
            return LegacyTapper.Fail(shownNumber, part, kind, "the level never became playable: " + m_tapper.DescribeWait());
        }

        var model = level.CurrentLevelModel!;
        var limit = (int)((model.Time + 60f) / HeadlessHost.FrameSeconds);
        var detail = string.Empty;
        var stuck = string.Empty;
        while (level.CurrentState == LevelBase.GameState.InProgress && !level.m_isTimeOver && m_loseWindows == 0)
        {
            if (m_tapper.Frames > limit)
            {
                detail = "stopped after " + m_tapper.Frames + " frames";
                break;
            }

            if (m_tapper.MayTap && Next(level, out stuck) is { } point)
            {
                m_tapper.Tap(point);
            }
            else
            {
                m_tapper.Step();
            }
        }

        if (level.CurrentState != LevelBase.GameState.Win)
        {
            detail = (detail.Length > 0 ? detail + "; " : string.Empty) + "lost with " + level.m_hitCount + " objectives done; " + stuck;
        }

        return m_tapper.Finish(level, shownNumber, part, kind, m_loseWindows > 0, detail);
    }

    // The next tap: a brush to choose, or a picture to paint with the brush in hand; none while nothing can be done.
    private Vector2? Next(LevelPainting level, out string stuck)
    {
        stuck = string.Empty;
        foreach (var objective in level.m_currentObjectives)
        {
            if (objective is null)
            {
                continue;
            }

            var pictures = level.m_instants.Where(i => objective.Any(e => ReferenceEquals(e.Sprite, i.Sprite))).ToList();
            var open = objective.ToList();

            // Entries the field already shows keep their pictures.
            foreach (var picture in pictures.ToList())
            {
                var k = open.FindIndex(e => ReferenceEquals(e.Sprite, picture.Sprite) && PaintingBuilder.SameColor(e.Color, picture.Color));
                if (k >= 0)
                {
                    open.RemoveAt(k);
                    pictures.Remove(picture);
                }
            }

            foreach (var entry in open)
            {
                var picture = pictures.FirstOrDefault(p => ReferenceEquals(p.Sprite, entry.Sprite));
                if (picture is null)
                {
                    stuck = "no picture left for an entry";
                    continue;
                }

                if (picture.IsBlocked || m_tapper.TapPointOf(picture) is not { } at)
                {
                    stuck = "a picture is hidden or blinking";
                    pictures.Remove(picture);
                    continue;
                }

                var brush = 0;
                for (var b = 0; b < PaintingBuilder.COLORS.Length; b++)
                {
                    if (PaintingBuilder.SameColor(PaintingBuilder.ColorOf(b), entry.Color))
                    {
                        brush = b;
                    }
                }

                if (level.BrushIndex != brush)
                {
                    return level.Panel is { } panel ? Centre(panel.Brushes[brush]) : null;
                }

                return at;
            }
        }

        return null;
    }

    private static Vector2 Centre(RectTransform rect)
    {
        var r = rect.WorldRect;
        return new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
    }
}
