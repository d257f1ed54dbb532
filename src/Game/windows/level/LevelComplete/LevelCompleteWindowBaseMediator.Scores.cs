namespace Lanternmoor.Game;

/// <summary>
/// The count-up of the won window: the score's parts count up one after another (doubled ones a second time, with
/// their "x2" label), the total flies to the star bar, the bar fills in four segments and lights a star with its
/// sound at each mark it passes, the new-best label pops, and the crystals count up and fly to the balance. A skip
/// shows every final value at once; the flights of an accepted offer are here too.
/// </summary>
public abstract partial class LevelCompleteWindowBaseMediator
{
    /// <summary>Units a count-up runs per second for each started 200 of its difference.</summary>
    public const float CountSpeedPerStep = 150f;
    public const float CountStep = 200f;
    public const float TotalFlightDelay = 0.2f;
    public const float TotalFlightDuration = 1.2f;
    public const float BarSegmentDuration = 0.75f;
    public const float CrystalFlightDuration = 0.75f;

    /// <summary>The whole number a figure shows: the nearest, halves to the even one.</summary>
    public static long Rounded(float value) => (long)Math.Round(value, MidpointRounding.ToEven);

    /// <summary>A shown figure: <see cref="Rounded"/>, its digits grouped as the language groups them ("1,500", "1.500").</summary>
    public static string Figure(LocalizationService localization, float value) => Fmt.Count(localization, Rounded(value));

    /// <summary>Seconds a count from <paramref name="start"/> to <paramref name="end"/> takes: 4/3 s for 1000, 2/3 s for 100.</summary>
    public static float CountDuration(float start, float end) => end <= start ? 0f : (end - start) / CountSpeed(start, end);

    /// <summary>Stars a score earns against the level's three-star score.</summary>
    public static int StarsFor(float score, float totalScore)
    {
        var stars = 0;
        if (totalScore <= 0f)
        {
            return stars;
        }

        foreach (var share in StarShares())
        {
            if (score >= totalScore * share)
            {
                stars++;
            }
        }

        return stars;
    }

    /// <summary>
    /// The score bar's fill: the score over 1.25 times the three-star score, pulled back a tenth just below the two-
    /// and three-star marks so that a bar short of a star never looks as if it reached it.
    /// </summary>
    public static float BarFill(float score, float totalScore)
    {
        if (totalScore <= 0f)
        {
            return 0f;
        }

        var fill = Math.Clamp(score / (totalScore * GlobalConst.SCORE_FULL_PROGRESSBAR), 0f, 1f);
        var two = totalScore * GlobalConst.NEEDE_SCORE_FOR_TWO_STAR;
        var three = totalScore * GlobalConst.NEEDE_SCORE_FOR_THREE_STAR;
        if ((score > totalScore * (GlobalConst.NEEDE_SCORE_FOR_TWO_STAR - 0.1f) && score < two) || (score > totalScore * (GlobalConst.NEEDE_SCORE_FOR_THREE_STAR - 0.1f) && score < three))
        {
            fill -= 0.1f;
        }

        return fill;
    }

    /// <summary>The bar's four segments as shares of its length: to each star mark, then to the end.</summary>
    public static (float From, float To)[] BarSegments()
    {
        var full = GlobalConst.SCORE_FULL_PROGRESSBAR;
        var r1 = GlobalConst.NEEDE_SCORE_FOR_ONE_STAR / full;
        var r2 = GlobalConst.NEEDE_SCORE_FOR_TWO_STAR / full;
        var r3 = GlobalConst.NEEDE_SCORE_FOR_THREE_STAR / full;
        return [(0f, r1), (r1, r2), (r2, r3), (r3, 1f)];
    }

    private static float[] StarShares() => [GlobalConst.NEEDE_SCORE_FOR_ONE_STAR, GlobalConst.NEEDE_SCORE_FOR_TWO_STAR, GlobalConst.NEEDE_SCORE_FOR_THREE_STAR];

    private static float CountSpeed(float start, float end) => MathF.Ceiling((end - start) / CountStep) * CountSpeedPerStep;

    /// <summary>Counts a label from <paramref name="start"/> to <paramref name="end"/>; after the first tap it shows the end at once.</summary>
    protected IEnumerator ScoreAnimation(Label? label, float start, float end)
    {
        if (end <= start)
        {
            SetText(label, Figure(m_localization, end));
            yield break;
        }

        var current = start;
        var speed = CountSpeed(start, end);
        while (current < end)
        {
            if (m_firstTap)
            {
                current = end;
                SetText(label, Figure(m_localization, end));
            }
            else
            {
                current += Time.DeltaTime * speed;
                SetText(label, Figure(m_localization, Math.Min(current, end)));
            }

            yield return null;
        }

        SetText(label, Figure(m_localization, end));
    }

    /// <summary>
    /// The count-up: the three parts, the total, its flight to the bar, the bar's segments with their stars, the
    /// new-best label; <paramref name="onFinish"/> then opens the offers.
    /// </summary>
    protected IEnumerator MainThread(float baseScore, float comboScore, float timeScore, float scoreSumm, int crystalCount, bool isDouble, bool isHighscore, Action? onFinish)
    {
        var vm = m_viewModel!;
        var reward = DifficultyReward;
        SetText(vm.CrystalsCounter, Figure(m_localization, Math.Max(0, ProfileCrystals - (crystalCount + reward))));
        yield return ScorePart(vm.BaseScore, vm.BaseScoreGlow, vm.BaseDouble, baseScore, isDouble);
        yield return ScorePart(vm.ComboScore, vm.ComboScoreGlow, vm.ComboDouble, comboScore, isDouble);
        yield return ScorePart(vm.TimeScore, vm.TimeScoreGlow, vm.TimeDouble, timeScore, isDouble);
        yield return ScoreAnimation(vm.ScoreSumm, 0f, scoreSumm);
        vm.TotalScoreBlow?.Play();
        var endPoint = BarFill(scoreSumm, m_totalScore);
        Run(SideThread(crystalCount + reward));
        if (m_firstTap)
        {
            m_totalStars = 0;
            if (vm.ProgressBar is { } bar)
            {
                bar.FillAmount = endPoint;
            }

            LightStarsFor(scoreSumm, playSound: false);
        }
        else
        {
            yield return new WaitForSeconds(TotalFlightDelay);
            yield return FlyTotalToBar(vm);
            yield return FillBar(vm, scoreSumm, endPoint);
            vm.ProgressParticleObject?.Stop();
            if (isHighscore)
            {
                yield return PopHighScoreLabel()?.WaitForCompletion();
            }

            // The player waited for the count-up: the next tap on the button leaves, so the button says to continue,
            // also once the offers that come now are over.
            m_firstTap = true;
            m_countUpEndedByItself = true;
            SetText(vm.TtcText, m_localization.GetTranslation(LevelWindowTerms.TapToContinue));
        }

        if (m_cupsController is { } cups)
        {
            cups.m_cupsCount = m_totalStars;
            cups.SwitchAnimationStatus(CupsAnimationStatus.Show);
        }

        onFinish?.Invoke();
    }

    /// <summary>
    /// One part of the score counts up from 0 and glows when it gave anything; a doubled score then counts on to twice
    /// itself beside its "x2" label while the next part begins.
    /// </summary>
    private IEnumerator ScorePart(Label? label, LevelCompleteEffect? glow, Label? doubleLabel, float score, bool isDouble)
    {
        yield return ScoreAnimation(label, 0f, score);
        if (score > 0f)
        {
            glow?.Play();
        }

        if (isDouble)
        {
            Run(ScoreAnimation(label, score, 2f * score));
            Run(DoubleLableAnim(doubleLabel));
        }
    }

    /// <summary>The found crystals: the label jumps to what was found and counts up by the difficulty reward; after a tap it shows the sum at once.</summary>
    protected IEnumerator SideThread(int crystalCount)
    {
        var vm = m_viewModel!;
        vm.CrystalFoundBlow?.Play();
        if (!m_firstTap)
        {
            vm.CrystalFoundBlow?.Play();
            yield return ScoreAnimation(vm.CristalFound, m_currentLevelData?.CristalFound ?? 0, crystalCount);
        }
        else
        {
            SetText(vm.CristalFound, Figure(m_localization, crystalCount));
        }
    }

    /// <summary>The "x2" label beside a doubled score grows for a second and shrinks for another; a tap leaves it as it is.</summary>
    protected IEnumerator DoubleLableAnim(Label? label)
    {
        if (label is null)
        {
            yield break;
        }

        label.Enabled = true;
        var t = 0f;
        while (t < DOUBLELABLETTL)
        {
            if (m_firstTap)
            {
                yield break;
            }

            var s = Math.Clamp(m_transformAnimation.Sinus(t, 1f), 0f, 1f);
            label.Transform.LocalScale = new Vector3(s, s, s);
            t += Time.DeltaTime;
            yield return null;
        }
    }

    protected void DisableDoubleLableAnimation()
    {
        foreach (var label in new[] { m_viewModel?.BaseDouble, m_viewModel?.ComboDouble, m_viewModel?.TimeDouble })
        {
            if (label is not null)
            {
                label.Enabled = false;
            }
        }
    }

    /// <summary>The first tap: the bar, the stars, the labels and the crystals show their final values, without star sounds.</summary>
    protected void SkipToFinalValues()
    {
        var data = m_currentLevelData!;
        ShowFinalBarAndStars(data);
        if (data.IsHighScore)
        {
            PopHighScoreLabel();
        }

        StopCountsForSkip();
        RunFinalCounts(data, data.CristalFound + data.ExtraCristalFoud);
    }

    /// <summary>A skip's bar and stars: the bar at the score's point, the stars it reaches lit without their sounds, the cups at rest, the effects stopped.</summary>
    protected void ShowFinalBarAndStars(LevelData data)
    {
        var vm = m_viewModel!;
        if (vm.ProgressBar is { } bar)
        {
            bar.FillAmount = BarFill(data.Score, m_totalScore);
        }

        LightStarsFor(data.Score, playSound: false);
        if (m_cupsController is { } cups)
        {
            cups.m_cupsCount = m_totalStars;
            cups.SwitchAnimationStatus(CupsAnimationStatus.Idle);
        }

        StopEffectsForSkip(vm);
    }

    /// <summary>A skip stops the count under way and the "x2" labels' growth.</summary>
    protected void StopCountsForSkip()
    {
        if (m_thread is not null)
        {
            Window?.StopRoutine(m_thread);
            m_thread = null;
        }

        DisableDoubleLableAnimation();
    }

    /// <summary>The four score labels and the found crystals at their final values (the tap flag is set, so at once).</summary>
    protected void RunFinalCounts(LevelData data, int crystals)
    {
        var vm = m_viewModel!;
        var factor = data.IsDouble ? 2f : 1f;
        Run(ScoreAnimation(vm.BaseScore, 0f, data.BaseScore * factor));
        Run(ScoreAnimation(vm.ComboScore, 0f, data.ComboScore * factor));
        Run(ScoreAnimation(vm.TimeScore, 0f, MathF.Round(data.TimeScore, MidpointRounding.ToEven) * factor));
        Run(ScoreAnimation(vm.ScoreSumm, 0f, data.Score));
        Run(SideThread(crystals));
    }

    protected static void StopEffectsForSkip(ILevelCompleteWindowViewModelBase vm)
    {
        vm.CombobonusFlyingObject?.Stop();
        vm.CrystalFoundBlow?.Stop();
        if (vm.CrystalFlyingObject is { } crystal)
        {
            crystal.GameObject.SetActive(false);
            crystal.Stop();
        }

        vm.CrystalCounterBlow?.Stop();
        vm.ProgressParticleObject?.Stop();
    }

    /// <summary>Lights every star the score reaches, from the first; <see cref="m_totalStars"/> becomes the last lit.</summary>
    protected void LightStarsFor(float score, bool playSound)
    {
        var shares = StarShares();
        for (var k = 0; k < shares.Length; k++)
        {
            if (score >= m_currentLevelData!.TotalScore * shares[k])
            {
                LightStar(k, playSound);
            }
        }
    }

    /// <summary>The new-best label scales from nothing to full size.</summary>
    protected Tween? PopHighScoreLabel()
    {
        if (m_viewModel?.HighcoreLable is not { } best)
        {
            return null;
        }

        best.Transform.LocalScale = Vector3.Zero;
        return best.Transform.TweenScale(Vector3.One, HighScorePopDuration).SetEase(Ease.InOutSine);
    }

    /// <summary>The crystals fly from the found label to the balance, which then counts up to the profile's crystals.</summary>
    protected IEnumerator PlayCrystalFlyToCounterAnimation()
    {
        var vm = m_viewModel!;
        var data = m_currentLevelData!;
        if (vm.CristalFound is { } from && vm.CrystalsCounter is { } to)
        {
            yield return FlyingCrystalSequence(from.Transform.Position, to.Transform.Position, CrystalFlightDuration)?.WaitForKill();
        }

        vm.CrystalCounterBlow?.Play();
        var balance = ProfileCrystals;
        yield return ScoreAnimation(vm.CrystalsCounter, balance - data.CristalFound - data.ExtraCristalFoud, balance);
    }

    /// <summary>The spinning crystal along a curve from <paramref name="start"/> to <paramref name="end"/>, hidden when it lands.</summary>
    protected Sequence? FlyingCrystalSequence(Vector3 start, Vector3 end, float duration)
    {
        if (m_viewModel?.CrystalFlyingObject is not { } crystal)
        {
            return null;
        }

        var t = crystal.Transform;
        crystal.GameObject.SetActive(true);
        crystal.Play();
        t.Position = start;
        t.LocalRotation = 0f;
        var bend = Space.WorldOffset(new Vector3(-0.1f, 0f, 0f));
        var s = Tweens.Sequence();
        s.Append(t.TweenPath([end, start, start + bend], duration, PathType.CubicBezier, 10).SetEase(Ease.Linear))
            .Join(t.TweenRotateZ(720f, duration, RotateMode.Beyond360).SetEase(Ease.Linear))
            .SetEase(Ease.Linear)
            .OnComplete(() => crystal.GameObject.SetActive(false));
        return s;
    }

    /// <summary>After an accepted extra-star offer a star flies from the middle of the screen to the next empty star and lights it.</summary>
    protected IEnumerator PlayExtraStarAnimation()
    {
        var vm = m_viewModel!;
        var target = GetCurrentExtraStar();
        if (vm.StarFlyingObject is { } flying && target is not null)
        {
            flying.GameObject.SetActive(true);
            flying.Position = Space.WorldOrigin();
            yield return flying.TweenMove(target.Transform.Position, vm.FlyingExtraStarDuration).SetEase(Ease.Linear).WaitForKill();
            flying.GameObject.SetActive(false);
        }

        EnableExtraStar();
    }

    /// <summary>After an accepted crystal offer the doubled crystals fly across the window.</summary>
    protected IEnumerator PlayDoubleCrystalAnimation()
    {
        var vm = m_viewModel!;
        if (vm.CrystalFlyingObject is not { } crystal || vm.FlyingDoubleScoreStartRect is not { } from || vm.FlyingDoubleScoreEndRect is not { } to)
        {
            yield break;
        }

        crystal.GameObject.SetActive(true);
        crystal.Transform.Position = from.Position;
        crystal.Play();
        yield return crystal.Transform.TweenMove(to.Position, vm.FlyingDoubleCrystalDelay).SetEase(Ease.Linear).WaitForKill();
        crystal.GameObject.SetActive(false);
    }

    /// <summary>The found crystals count from what they show to the multiplied sum in half the flight's time.</summary>
    protected IEnumerator PlayCrystalTextDoubleAnimation()
    {
        var vm = m_viewModel!;
        var data = m_currentLevelData!;
        var shown = Fmt.TryReadCount(m_localization, vm.CristalFound?.Text, out var value) ? (int)value : 0;
        var label = vm.CristalFound;
        yield return Tweens.Virtual(shown, data.CristalFound + data.ExtraCristalFoud, vm.FlyingDoubleCrystalDelay * 0.5f, v => SetText(label, Figure(m_localization, v))).WaitForKill();
    }

    private GameObject? GetCurrentExtraStar()
    {
        if (m_viewModel?.Starts is not { Count: > 0 } stars)
        {
            return null;
        }

        var index = m_totalStars is >= 0 and <= 2 ? m_totalStars : THIRD_STAR_INDEX;
        return stars[Math.Min(index, stars.Count - 1)];
    }

    /// <summary>The star after those lit: the third for two, the second for one, the first for none; nothing for three.</summary>
    private void EnableExtraStar()
    {
        var vm = m_viewModel!;
        switch (m_totalStars)
        {
            case 2:
                vm.StarGlow3?.Play();
                vm.Starts?[THIRD_STAR_INDEX].SetActive(true);
                break;
            case 1:
                vm.StarGlow2?.Play();
                vm.Starts?[SECOND_STAR_INDEX].SetActive(true);
                break;
            case 0:
                vm.StarGlow1?.Play();
                vm.Starts?[FIRST_STAR_INDEX].SetActive(true);
                break;
        }
    }

    private void LightStar(int index, bool playSound)
    {
        var vm = m_viewModel!;
        (index switch { 0 => vm.StarGlow1, 1 => vm.StarGlow2, _ => vm.StarGlow3 })?.Play();
        if (vm.Starts is { } stars && index < stars.Count)
        {
            stars[index].SetActive(true);
        }

        m_totalStars = index + 1;
        if (playSound)
        {
            m_audio?.PlaySound(index switch { 0 => FIRST_STAR_SOUND, 1 => SECOND_STAR_SOUND, _ => THIRD_STAR_SOUND });
        }
    }

    /// <summary>The glowing total flies in a dipping curve from the total label to the bar's left end.</summary>
    private IEnumerator FlyTotalToBar(ILevelCompleteWindowViewModelBase vm)
    {
        if (vm.TotalscoreFlyingObject is not { } flying || vm.ScoreSumm is not { } total || vm.BarLeftAnchor is not { } left)
        {
            yield break;
        }

        flying.GameObject.SetActive(true);
        flying.Play();
        var start = total.Transform.Position;
        var end = left.Position;
        var control = start + end + Space.WorldOffset(new Vector3(0f, -2f, 0f)) - Space.WorldOrigin();
        yield return m_transformAnimation.SinusBezierMoveWorld(flying.Transform, start, control, end, TotalFlightDuration, null);
        flying.GameObject.SetActive(false);
    }

    /// <summary>The bar fills segment by segment with the spark at its tip; a star lights at each mark the score reaches.</summary>
    private IEnumerator FillBar(ILevelCompleteWindowViewModelBase vm, float scoreSumm, float endPoint)
    {
        var fill = 0f;
        if (vm.ProgressBar is { } bar)
        {
            bar.FillAmount = 0f;
        }

        vm.ProgressParticleObject?.GameObject.SetActive(true);
        vm.ProgressParticleObject?.Play();
        m_totalStars = 0;
        var segments = BarSegments();
        var shares = StarShares();
        for (var i = 0; i < segments.Length; i++)
        {
            var (a, b) = segments[i];
            var t = 0f;
            while (t <= BarSegmentDuration && fill < endPoint && !m_firstTap)
            {
                t += Time.DeltaTime;
                // The bar stops on the score's point rather than a frame's step past it.
                fill = Math.Min(a + ((b - a) * m_transformAnimation.Sinus(t, BarSegmentDuration)), endPoint);
                if (vm.ProgressBar is { } shown)
                {
                    shown.FillAmount = fill;
                }

                if (vm.ProgressParticleObject is { } spark && vm.BarLeftAnchor is { } left && vm.BarRightAnchor is { } right)
                {
                    spark.Transform.Position = Vector3.Lerp(left.Position, right.Position, Math.Clamp(fill, 0f, 1f));
                }

                yield return null;
            }

            if (i == segments.Length - 1)
            {
                yield break;
            }

            if (scoreSumm >= m_currentLevelData!.TotalScore * shares[i])
            {
                LightStar(i, playSound: true);
            }
            else
            {
                yield break;
            }
        }
    }
}
