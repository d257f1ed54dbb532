namespace Lanternmoor.Game;

/// <summary>What the two reward windows share: the headline of a claim type, the phone/tablet test, the shine scales and the making of one tile.</summary>
public static class RewardTiles
{
    public const string ENJOY_PURCHASE_KEY = "enjoy_label";
    public const string ENJOY_REWARD_KEY = "enjoy_your_reward_lable";
    public const string ENJOY_INCREASED_PURCHASE_KEY = "enjoy_your_reward_increased_lable";
    public const float FADE_DURATION = 0.75f;

    /// <summary>
    /// The get-reward window's own backdrop, over the usual shade: it opens over another window (the crystals gift, an
    /// offer), whose buttons and texts would otherwise read through its tiles and its tap label.
    /// </summary>
    public static readonly Color Backdrop = UISkin.Shade.WithAlpha(0.9f);

    public static readonly (float X, float Y) RegularSmall = (0.75f, 0.75f);
    public static readonly (float X, float Y) RegularBig = (0.75f, 0.75f);
    public static readonly (float X, float Y) IpadSmall = (0.55f, 0.55f);
    public static readonly (float X, float Y) IpadBig = (0.7f, 0.7f);

    /// <summary>A phone ("regular") screen is wider than the tablet ratio, 1.45.</summary>
    public static bool IsRegular(float aspectRatio) => aspectRatio > GlobalConst.IPAD_ASPECT_RATIO;

    /// <summary>
    /// A full-window button that takes the tap anywhere (and the back key) under a pulsing label near the bottom, hidden
    /// until the pulse starts; <paramref name="backdrop"/> tints it (clear by default), for a catcher lying under the window's content.
    /// </summary>
    public static UIBuilder TapCatcher(this UIBuilder root, string label, float labelY, TapToContinueAnimatorController animator, Action<Button> keep, Color? backdrop = null) =>
        root.Child("TapCatcher", t => t.Anchor(AnchorPreset.Stretch).Image(UIKit.White, backdrop ?? Color.Clear).Button().Hold(keep)
            .Add(new BackKeyButton()).Add(animator)
            .Child("TapLabel", l => l.Anchor(AnchorPreset.Bottom).Size(900, 80).Position(0, labelY)
                .Text(label, 48, UISkin.TitleText, bold: true)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
                .Do(x => animator.m_tapLabelTransform = x.Rect)
                .Active(false)));

    /// <summary>The headline on its ribbon at the top of a reward window.</summary>
    public static UIBuilder Headline(this UIBuilder root, float y, Action<Label> keep) =>
        root.Child("Header", h => h.Anchor(AnchorPreset.Top).Position(0, y).Size(900, 150)
            .Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Title", l => l.Stretch(70, 20, 70, 24).Text(string.Empty, WindowChrome.TitleSize, UISkin.TitleText, bold: true).AutoSize(30, WindowChrome.TitleSize)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold(keep)));

    /// <summary>Screen width over height of the window's world; 1.5 before the screen is known.</summary>
    public static float AspectRatioOf(BaseWindow window)
    {
        var screen = window.GameObject.World.Screen;
        return screen.Height > 0 ? (float)screen.Width / screen.Height : 1.5f;
    }

    /// <summary>The headline of a claim type; another value leaves the template's.</summary>
    public static void SetHeadline(Label? label, RewardClaimType claimType)
    {
        var key = claimType switch
        {
            RewardClaimType.Purchased => ENJOY_PURCHASE_KEY,
            RewardClaimType.Rewarded => ENJOY_REWARD_KEY,
            RewardClaimType.IncreasedPurchase => ENJOY_INCREASED_PURCHASE_KEY,
            _ => null,
        };
        if (label is not null && key is not null)
        {
            label.Text = label.Term(GlobalConst.COMMON_LOCALIZATION_PATH + key);
        }
    }

    public static GetRewardObject MakeTile(Func<GameObject> template, Transform parent, Sprite? icon, string text, (float X, float Y) shine)
    {
        var go = template();
        go.Transform.SetParent(parent, false);
        var tile = go.GetComponent<GetRewardObject>()!;
        tile.InitializeReward(icon, text);
        tile.SetShineParticleScale(shine.X, shine.Y);
        return tile;
    }

    /// <summary>Fades the window's canvas in over 0.75 s of real time, then lets its full-window button take the tap.</summary>
    public static Sequence FadeIn(CanvasGroup? canvas, Button? button)
    {
        if (canvas is not null)
        {
            canvas.Alpha = 0f;
        }

        if (button is not null)
        {
            button.Interactable = false;
        }

        var sequence = Tweens.Sequence();
        sequence.Append(Tweens.To(() => canvas?.Alpha ?? 1f, a =>
        {
            if (canvas is not null)
            {
                canvas.Alpha = a;
            }
        }, 1f, FADE_DURATION));
        sequence.AppendCallback(() =>
        {
            if (button is not null)
            {
                button.Interactable = true;
            }
        });
        sequence.SetUnscaled();
        return sequence;
    }
}
