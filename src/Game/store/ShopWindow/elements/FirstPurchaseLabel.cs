namespace Lanternmoor.Game;

/// <summary>
/// The first-purchase label loop both pack elements share: hide, change the text, a small punch upward joined with a
/// 1 s fade in, 2 s still, forever, on unscaled time; so the two texts alternate every 3 s, the offer's words first.
/// </summary>
internal static class FirstPurchaseLabel
{
    public const string LabelTerm = "common/first_purchase_label_text";
    public const string CrystalsTerm = "common/crystals_label_text";
    public const string RewardTerm = "common/reward_lable";

    /// <summary>
    /// The ribbon shows exactly while the crystals offer runs, reading its multiplier, and the label loop starts then;
    /// true when the offer runs.
    /// </summary>
    public static bool Setup(FirstPurchaseOfferController offer, GameObject? ribbon, Label? ribbonText, ref Sequence? running, RectTransform? label, CanvasGroup? group, Action setText, Action<int> setIndex)
    {
        var active = offer.IsOfferActive(FirstPurchaseOfferType.Crystals);
        ShopViews.Show(ribbon, active);
        if (active)
        {
            ShopViews.SetText(ribbonText, string.Format(System.Globalization.CultureInfo.InvariantCulture, "x{0}", offer.GetMultiplyCoefficient(FirstPurchaseOfferType.Crystals)));
            running = Animate(running, label, group, setText, setIndex);
        }

        return active;
    }

    /// <summary>Starts the loop unless <paramref name="running"/> still runs; the text index starts at 0.</summary>
    public static Sequence? Animate(Sequence? running, RectTransform? label, CanvasGroup? group, Action setText, Action<int> setIndex)
    {
        setIndex(0);
        if (running is { IsActive: true })
        {
            return running;
        }

        if (label is null || group is null)
        {
            setText();
            return null;
        }

        var at = label.AnchoredPosition;
        var s = Tweens.Sequence().SetEase(Ease.OutBack).SetUnscaled();
        s.AppendCallback(() => group.Alpha = 0f)
            .AppendCallback(setText)
            .Append(label.TweenPunchAnchorPos(new Vector2(at.X, at.Y + 3f), 1f, 6, 1f))
            .Join(group.TweenFade(1f, 1f))
            .AppendInterval(2f);
        return s.SetLoops(-1);
    }

    /// <summary>
    /// The next text of the loop: the offer's words (in the language of <paramref name="owner"/>'s world) at index 0,
    /// then <paramref name="rewardText"/>; gives the index after it.
    /// </summary>
    public static int ShowNext(Component owner, int index, Label? label, Func<string> rewardText)
    {
        ShopViews.SetText(label, index == 0 ? owner.Term(LabelTerm) : rewardText());
        return index == 0 ? 1 : 0;
    }

    public static void Kill(Sequence? sequence)
    {
        if (sequence is { IsActive: true })
        {
            sequence.Pause();
            sequence.Kill();
        }
    }
}
