/*
 * Runs the climb that ShowScoreTable starts when the player stands higher than at the last
 * showing. GenerateCupsLeaderboard has by then put two player rows in the list, the new place
 * first; the coroutine makes both transparent, lays a third row over the old one and moves it to
 * the new one while the list scrolls along. It yields a frame between stages, then hands over to a
 * tween sequence, whose completion clears IsAnimating and lowers the raycast blocker.
 */
namespace Lanternmoor.Game;

/// <summary>The flight of the player's row from its old place to its new one, counting the places on the way.</summary>
public partial class CupsLeaderboardWindowMediator
{
    /// <summary>The pause before the row sets off, seconds.</summary>
    public const float CLIMB_START_DELAY = 0.6f;

    /// <summary>
    /// Null until the first climb. The row stays after landing, since the new row beneath it is
    /// left transparent, and ExecutClose destroys it.
    /// </summary>
    public CupsLeaderboardElement? FlyingPlayerElement => m_flyingPlayerElement;

    private IEnumerator PlayAnimationAsync()
    {
        var players = m_cachedElements.Where(e => e.IsPlayer).Take(2).ToList();
        if (players.Count < 2 || m_viewModel is not { } vm)
        {
            // A climb can be asked for while no rows were built, as with no row factory; the
            // blocker raised at the request must come down here, as no tween will do it.
            IsAnimating = false;
            m_viewModel?.WindowRaycastBlocker?.SetActive(false);
            yield break;
        }

        m_newPlayerElement = players[0];
        m_oldPlayerElement = players[1];
        var oldRow = m_oldPlayerElement;
        var newRow = m_newPlayerElement;
        // The new row above is about to fold to nothing, which would lift the old one a slot: with
        // old index 5 and new index 2, only four open rows stand above it, and one step down
        // restores the five of place 6.
        oldRow.Transform.SetSiblingIndex(oldRow.Transform.GetSiblingIndex() + 1);
        yield return null;

        m_currentAnimationSpeed = vm.AnimationDuration;
        var oldPlace = oldRow.Place;
        var newPlace = newRow.Place;
        yield return null;

        SetAlpha(newRow, 0f);
        SetHeight(newRow, 0f);
        newRow.Transform.LocalScale = Vector3.One;
        SetAlpha(oldRow, 0f);
        yield return null;

        var flying = vm.LeaderboardElement!(oldRow.Transform.Parent!);
        m_flyingPlayerElement = flying;
        var ignore = flying.GameObject.GetComponent<LayoutElement>() ?? flying.GameObject.AddComponent<LayoutElement>();
        ignore.IgnoreLayout = true;
        SetAlpha(flying, 1f);
        flying.IsGoldenAvatarActive = newRow.IsGoldenAvatarActive;
        flying.Initialize(newRow.CurrentData!);
        // The data just given carries the new place, so the old one is put back for the count to
        // start from.
        flying.SetPlaceIndex(oldPlace);
        if (flying.Rect is { } rect && oldRow.Rect is { } from)
        {
            rect.AnchorMin = rect.AnchorMax = new Vector2(0, 1);
            rect.Pivot = from.Pivot;
            rect.SizeDelta = new Vector2(from.Rect.Width, vm.ElementHeight);
            rect.AnchoredPosition = from.AnchoredPosition;
        }

        flying.Transform.LocalScale = Vector3.One;
        yield return null;

        SetCurrentScrollPos(GetScrollCenteredByElement(oldPlace, m_cachedElements.Count));
        var duration = m_currentAnimationSpeed;
        var target = newRow.Rect?.AnchoredPosition.Y ?? 0f;
        var sequence = Tweens.Sequence().SetTarget(vm.ThisWindow);
        sequence.AppendInterval(CLIMB_START_DELAY);
        // The joined tweens start together with this one, after the 0.6 s pause. With a duration
        // of 1.45 s the two rows fold and open in 0.725 s, and the flight lands at 2.05 s.
        sequence.Append(HeightTween(oldRow, 0f, duration / 2f).OnComplete(() => oldRow.GameObject.SetActive(false)));
        if (flying.Rect is { } flyingRect)
        {
            sequence.Join(flyingRect.TweenAnchorPosY(target, duration).SetEase(vm.CustomEaseCurve));
        }

        if (vm.ScrollRect is { } scroll)
        {
            sequence.Join(scroll.TweenAnchorPosY(GetScrollCenteredByElement(newPlace, m_cachedElements.Count), duration));
        }

        sequence.Join(flying.StartLeaderboardPlaceAnimation(oldPlace, newPlace, duration));
        sequence.Join(HeightTween(newRow, vm.ElementHeight, duration / 2f));
        sequence.OnComplete(() =>
        {
            IsAnimating = false;
            vm.WindowRaycastBlocker?.SetActive(false);
        });
    }

    private static Tween HeightTween(CupsLeaderboardElement row, float end, float duration)
    {
        var layout = row.m_layoutElement;
        return Tweens.To(() => layout?.PreferredHeight ?? 0f, v => SetHeight(row, v), end, duration).SetTarget(row);
    }

    /// <summary>
    /// Sets the preferred height, by which the layout shifts the neighbours, and the size delta,
    /// which resizes the row itself.
    /// </summary>
    private static void SetHeight(CupsLeaderboardElement row, float height)
    {
        if (row.m_layoutElement is { } layout)
        {
            layout.PreferredHeight = height;
        }

        if (row.Rect is { } rect)
        {
            rect.SizeDelta = new Vector2(rect.SizeDelta.X, height);
        }
    }

    private static void SetAlpha(CupsLeaderboardElement row, float alpha)
    {
        if (row.CanvasGroup is { } group)
        {
            group.Alpha = alpha;
        }
    }
}
