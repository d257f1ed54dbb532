namespace Lanternmoor.Game;

/// <summary>The silhouette cards' animations: open and close, fold, the edge-on turn of a swap, and the hint pulse.</summary>
public partial class SiluetsLevelPanelController
{
    private static readonly BaseTransformAnimation s_animation = new();
    private static readonly Vector3 s_highlightScale = new(1.1f, 1.1f, 1.1f);
    private static readonly Vector3 s_edgeOn = new(90f, 0f, 0f);

    private readonly Dictionary<int, (Sequence Sequence, Action? OnFinish)> m_animSiluets = new();
    private bool m_siluetHighliteRoutineActive;
    private Routine? m_siluetHighliteRoutine;

    /// <summary>Whether a hint pulse goes on.</summary>
    public bool IsHighlightActive => m_siluetHighliteRoutineActive;

    /// <summary>
    /// A hint points at a card: it pulses until the hint ends. Pulsing again starts another routine beside the
    /// running one; ending stops the newest at once, while an older one ends after its current pulse.
    /// </summary>
    public void HighliteSiluelByHint(bool isActive, int index)
    {
        if (isActive)
        {
            if (!IsSlot(index, "highlight"))
            {
                return;
            }

            m_siluetHighliteRoutineActive = true;
            m_siluetHighliteRoutine = RunOwnRoutine(SiluetHighliteRoutine(index));
            return;
        }

        m_siluetHighliteRoutineActive = false;
        if (m_siluetHighliteRoutine is { } routine)
        {
            m_coroutineRunner()?.StopRoutine(routine);
        }
    }

    /// <summary>The whole objective list at once, in slot order, as the older level kinds send it; a card whose picture changed turns edge-on to swap.</summary>
    public void OnChangeSiluetItems(List<Sprite> sprites, bool isFirstTime, int firstBigSmallPair)
    {
        ArgumentNullException.ThrowIfNull(sprites);
        if (isFirstTime)
        {
            m_contrainsTotal = Math.Min(sprites.Count, SlotCount);
            for (var i = 0; i < SlotCount; i++)
            {
                HudControls.Show(Cards[i], i < m_contrainsTotal);
                Images[i].Color = CompletionColour();
            }

            ArrangeCards(m_contrainsTotal);
        }

        var full = sprites.Count >= m_contrainsTotal;
        for (var i = 0; i < m_contrainsTotal && i < SlotCount; i++)
        {
            var image = Images[i];
            var shown = image.Sprite;
            if (firstBigSmallPair >= 0 && firstBigSmallPair < sprites.Count && SameName(shown, sprites[firstBigSmallPair]))
            {
                HudControls.Show(Overlays[i], true);
                Overlays[i].Sprite = sprites[firstBigSmallPair];
                Overlays[i].PreserveAspect = true;
            }
            else if (isFirstTime)
            {
                HudControls.Show(Cards[i], true);
                image.Sprite = i < sprites.Count ? sprites[i] : null;
                image.PreserveAspect = true;
            }
            else if (full && !SameName(shown, sprites[i]))
            {
                m_siluetSprites = sprites;
                PrepareTurn(i);
                var slot = i;
                RunOwnRoutine(RotateCard(i, Vector3.Zero, s_edgeOn, CARD_ROTATE_DURATION, () =>
                {
                    OnChangeSiluetComplete(slot);
                    RunOwnRoutine(RotateCard(slot, s_edgeOn, Vector3.Zero, CARD_ROTATE_DURATION, null));
                }));
                m_playSound(SWAP_SOUND);
            }
            else if (!full && Cards[i].GameObject.ActiveSelf && !sprites.Exists(s => SameName(shown, s)))
            {
                PrepareTurn(i);
                var slot = i;
                RunOwnRoutine(RotateCard(i, Vector3.Zero, s_edgeOn, CARD_ROTATE_DURATION, () => OnCloseSiluetComplete(slot)));
                m_playSound(SWAP_SOUND);
            }
            else if (full)
            {
                HudControls.Show(Cards[i], true);
                image.Sprite = sprites[i];
                image.PreserveAspect = true;
            }
        }
    }

    /// <summary>
    /// Scales a card open (1) or closed (0), then runs <paramref name="onEnd"/>. A second change of the same card
    /// replaces the running scale, which stops where it stands without its end step; the caller's callback of the
    /// replaced change (<paramref name="callerFinish"/>) still runs then, so whoever waits on it is not left waiting.
    /// </summary>
    private void ImagePanelOpenClose(int index, float directon, float duration, Action? onEnd, Action? callerFinish)
    {
        if (m_animSiluets.Remove(index, out var running))
        {
            running.Sequence.Kill();
            running.OnFinish?.Invoke();
        }

        m_animSiluets[index] = (CreateSequence(index, directon, duration, onEnd), callerFinish);
    }

    private Sequence CreateSequence(int index, float directon, float duration, Action? onFinish)
    {
        Sequence? sequence = null;
        sequence = Tweens.Sequence()
            .Append(Cards[index].TweenScale(new Vector3(directon, directon, 0f), duration))
            .AppendCallback(() =>
            {
                if (m_animSiluets.TryGetValue(index, out var entry) && entry.Sequence == sequence)
                {
                    m_animSiluets.Remove(index);
                }

                onFinish?.Invoke();
            });
        return sequence;
    }

    /// <summary>Folds a card to no width, hides it and gives it back its size.</summary>
    private void ImagePanelDisable(RectTransform card, float duration)
    {
        var size = card.SizeDelta;
        RunOwnRoutine(CloseCard(card, duration, () =>
        {
            HudControls.Show(card, false);
            card.SizeDelta = size;
        }));
    }

    private void PrepareTurn(int index)
    {
        Images[index].Color = Color.White;
        HudControls.Show(Overlays[index], false);
        Overlays[index].Sprite = null;
    }

    private void OnChangeSiluetComplete(int index)
    {
        HudControls.Show(Images[index].Transform.Parent?.GameObject, true);
        if (index < m_siluetSprites.Count)
        {
            Images[index].Color = CompletionColour();
            Images[index].Sprite = m_siluetSprites[index];
            Images[index].PreserveAspect = true;
        }
    }

    private void OnCloseSiluetComplete(int index)
    {
        Images[index].Color = CompletionColour();
        Images[index].Sprite = null;
        RunOwnRoutine(CloseCard(Cards[index], IMAGE_PANEL_DISABLE_DURATION, () => OnCloseCard(index)));
    }

    private void OnCloseCard(int index)
    {
        HudControls.Show(Cards[index], false);
        for (var i = 0; i < SlotCount; i++)
        {
            if (Cards[i].GameObject.ActiveSelf)
            {
                return;
            }
        }

        m_eventHolder.OnConstraintClose();
    }

    private IEnumerator RotateCard(int index, Vector3 startRotation, Vector3 endRotation, float rotateTime, Action? onRotateCard)
    {
        var card = Cards[index];
        return OverTime(card, rotateTime, t => card.LocalEulerAngles = Vector3.Lerp(startRotation, endRotation, t), onRotateCard);
    }

    /// <summary>Folds a card to no width, keeping its height.</summary>
    private IEnumerator CloseCard(RectTransform card, float closeTime, Action? onCloseCard)
    {
        var open = new Vector2(m_rectWidth, m_rectHeight);
        var folded = new Vector2(0f, m_rectHeight);
        return OverTime(card, closeTime, t => card.SizeDelta = Vector2.Lerp(open, folded, t), onCloseCard);
    }

    /// <summary>Each frame the share of <paramref name="duration"/> passed on the game's scaled clock, from its first step, then exactly 1 and the callback.</summary>
    private static IEnumerator OverTime(Component owner, float duration, Action<float> apply, Action? onEnd)
    {
        var clock = owner.GameObject.World.Clock;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            apply(Math.Clamp(elapsed / duration, 0f, 1f));
            yield return null;
            elapsed += clock.DeltaTime;
        }

        apply(1f);
        onEnd?.Invoke();
    }

    private IEnumerator SiluetHighliteRoutine(int index)
    {
        var target = Images[index].Transform;
        while (m_siluetHighliteRoutineActive)
        {
            yield return s_animation.SinusScale(target, Vector3.One, s_highlightScale, SILUET_HIGHLIGHT_DURATION, null);
            yield return s_animation.SinusScale(target, s_highlightScale, Vector3.One, SILUET_HIGHLIGHT_DURATION, null);
        }
    }

    /// <summary>Starts a routine on the shared runner and keeps it, so leaving the level stops it and nothing else.</summary>
    private Routine? RunOwnRoutine(IEnumerator routine) => m_ownRoutines.Run(routine);

    private void StopOwnRoutines() => m_ownRoutines.StopAll();

    /// <summary>Pictures compare by name; a card without a picture is unlike any.</summary>
    private static bool SameName(Sprite? shown, Sprite? other) =>
        shown is not null && other is not null && SpriteAtlas.StripClone(shown.Name) == SpriteAtlas.StripClone(other.Name);
}
