namespace Lanternmoor.Game;

/// <summary>The button's looks: its state on arrival, the crown and the stars after a won level.</summary>
public partial class MapElement
{
    private (int Place, float Score, int Stars, int PreviousStars) Result =>
        m_lcData is { } d ? (d.GetPlace(), d.GetScore(), d.GetStarsCount(), d.GetPreviousStarsCount()) : (-1, -1f, -1, -1);

    /// <summary>
    /// The look on arrival: crown, lock, tint and stars from the saved result and the once-only keys. A level not
    /// reached yet, or the next one before its chapter's begin story, keeps the lock and is not ready. The score read
    /// is the level's progress score (stored score when won, 0 for the next level, −1 beyond): the next level has no
    /// saved result yet, and reading the result's −1 would keep it locked even after its lock was broken.
    /// </summary>
    public void SetInitialState()
    {
        var s = Services!;
        var (place, _, stars, previous) = Result;
        var score = m_score;
        var crown = s.GameState.HasKey(CrownKey);
        if (place == 1 && crown)
        {
            m_animationCrown?.GameObject.SetActive(true);
        }

        if (crown)
        {
            ShowCrownLook();
        }

        if (score < 0f)
        {
            m_animUnlook?.GameObject.SetActive(true);
            m_isRedy = false;
            if (m_sprite is not null)
            {
                m_sprite.Color = m_disabledTint;
            }

            ShowStars(crown, stars, previous);
            return;
        }

        if (score > 0f)
        {
            m_isRedy = true;
            m_animUnlook?.GameObject.SetActive(false);
        }
        else if (s.GameState.HasKey(UnlockKey))
        {
            m_animUnlook?.GameObject.SetActive(false);
            m_isRedy = true;
        }

        if (m_sprite is not null)
        {
            m_sprite.Color = Color.White;
        }

        ShowStars(crown, stars, previous);
    }

    /// <summary>After a won level: plays the crown once for a first place with more than one star; <paramref name="onFinish"/> runs exactly once.</summary>
    public void CheckIfCrownReady(Action? onFinish)
    {
        var (place, _, stars, _) = Result;
        if (Services is not { } s)
        {
            onFinish?.Invoke();
            return;
        }

        if (place == 1 && stars > 1)
        {
            m_stars?.SetActive(false);
            if (!s.GameState.HasKey(CrownKey))
            {
                PlayCrownAnimation(onFinish);
                return;
            }

            ShowCrownLook();
        }
        else if (place == 1 || stars < 3)
        {
            m_animationCrown?.GameObject.SetActive(false);
        }
        else
        {
            m_sprite?.GameObject.SetActive(true);
            m_stars?.SetActive(true);
            m_text?.GameObject.SetActive(true);
        }

        onFinish?.Invoke();
    }

    /// <summary>After a won level: plays the stars' upgrade from the previous count once per new count; <paramref name="onFinish"/> runs exactly once.</summary>
    public void CheckForStarsUpgrade(Action? onFinish)
    {
        var (_, _, stars, previous) = Result;
        if (Services is not { } s || s.GameState.HasKey(CrownKey) || stars < 1)
        {
            m_stars?.SetActive(false);
            onFinish?.Invoke();
            return;
        }

        m_stars?.SetActive(true);
        var shown = s.GameState.GetStateIntValue(StarKey, 0);
        if (previous < stars && shown < stars)
        {
            var animation = UpgradeAnimation(previous, stars);
            PlayStars(animation);
            s.GameState.SetState(StarKey, stars);
            var duration = animation is null ? 0f : MapStarsAnimator.Duration(animation);
            if (duration > 0f)
            {
                Tweens.DelayedCall(duration, () => onFinish?.Invoke()).SetTarget(this);
                return;
            }
        }

        onFinish?.Invoke();
    }

    /// <summary>The idle animation for a star count (none for a count outside 1 to 3).</summary>
    public string? IdleAnimation(int count) => count switch
    {
        1 => m_oneStarIdleAnimation,
        2 => m_twoStarsIdleAnimation,
        3 => m_threeStarsIdleAnimation,
        _ => null,
    };

    /// <summary>
    /// The upgrade from q to t stars: 0 → 1, 2, 3 and 1 → 2, 3 have their own animations, q = 2 always plays the
    /// two-to-three one, any other q the idle of t.
    /// </summary>
    public string? UpgradeAnimation(int from, int to) => (from, to) switch
    {
        (0, 1) => m_zeroToOneUpdataAnimation,
        (0, 2) => m_zeroToTwoStarsUpdateAnimation,
        (0, 3) => m_zeroToThreeStarsUpdateAnimation,
        (1, 2) => m_oneToTwoStarsUpdateAnimation,
        (1, 3) => m_oneToThreeStarsUpdateAnimation,
        (2, _) => m_twoToThreeStarsUpdateAnimation,
        _ => IdleAnimation(to),
    };

    private void ShowStars(bool crown, int stars, int previous)
    {
        if (crown || stars < 1)
        {
            m_stars?.SetActive(false);
            return;
        }

        m_stars?.SetActive(true);
        var shown = Services!.GameState.GetStateIntValue(StarKey, 0);
        var k = stars > 0 && previous < 1 ? stars : previous;
        PlayStars(IdleAnimation(Math.Max(k, shown)));
    }

    private void PlayStars(string? animation)
    {
        if (animation is null)
        {
            m_stars?.SetActive(false);
            return;
        }

        m_starsAnimator?.SetAnimation(0, animation, false);
    }

    private void ShowCrownLook()
    {
        m_sprite?.GameObject.SetActive(false);
        m_stars?.SetActive(false);
        m_text?.GameObject.SetActive(false);
        if (m_crownText is not null)
        {
            m_crownText.Text = (m_levelNumber + 1).ToString(CultureInfo.InvariantCulture);
        }

        if (m_crownPillow is not null && m_difficulty < m_crownSprites.Count)
        {
            m_crownPillow.Sprite = m_crownSprites[m_difficulty];
        }

        m_animationCrown?.GameObject.SetActive(true);
    }

    private void PlayCrownAnimation(Action? onFinish)
    {
        var s = Services!;
        var sequence = Tweens.Sequence();
        sequence.AppendInterval(0.25f * m_crownAnimClip);
        sequence.AppendCallback(() =>
        {
            onFinish?.Invoke();
            s.Events.OnTriggerCrownStarParticle(Transform.Position);
        });
        sequence.AppendInterval(0.5f * m_crownAnimClip);
        sequence.SetTarget(this);
        m_animationCrown?.GameObject.SetActive(true);
        s.GameState.SetState(CrownKey, 1);
        m_animationCrown?.SetTrigger(MapCrownAnimator.CrownTrigger);
        ShowCrownLook();
        m_isRedy = true;
    }
}
