namespace Lanternmoor.Game;

/// <summary>
/// The wild-card display on the right of the level panel, in the canvas's reference pixels: a fanned stack of six
/// cards on a round plate that is also the arm button, the count label, the flying card at the stack's top, the
/// extra card of a further booster and a glow for arriving cards. The whole stack starts hidden; the mediators
/// show it when the first cards arrive.
/// </summary>
public static class WildCardPanelTemplate
{
    private const string CardIcon = "Single_Card";

    /// <summary>Fills <paramref name="model"/> with controls built under the wild-card panel <paramref name="panel"/>.</summary>
    public static void Build(UIBuilder panel, WildCardAnimationModel model)
    {
        // The display's own objects decide what shows; the panel itself stays on.
        panel.Active(true);
        var card = UISkin.Icon(InterfaceAtlases.BoosterIcons, CardIcon) ?? UIKit.Panel;
        panel.Child("WildcardContainer", c =>
        {
            c.Anchor(AnchorPreset.Right).Size(200, 240).Position(-150, -60).Active(false).Add(new TutorialAnchor(TutorialAnchorNames.HudWildCards));
            c.Child("Bubbles", b => b.Anchor(AnchorPreset.Center).Size(260, 260).Image(UISkin.Picture("glow"), new Color(0.85f, 0.7f, 1f, 0.7f), raycastTarget: false).Active(false)
                .Do(x => model.m_bubblesEffectObject = x.GameObject));
            c.Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(180, 180).Image(UISkin.Picture("level_button"), Color.White).Button()
                .Hold<Button>(v => model.m_wildcardButton = v));
            var keep = new Action<GameObject>[]
            {
                g => model.m_firstWildCard = g, g => model.m_secondWildCard = g, g => model.m_thirdWildCard = g,
                g => model.m_fourthWildCard = g, g => model.m_fifthWildCard = g, g => model.m_sixthWildCard = g,
            };

            // Drawn from the sixth up, so the first card, the one used first, lies on top.
            for (var i = keep.Length - 1; i >= 0; i--)
            {
                var index = i;
                c.Child("Card" + (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), k => k.Anchor(AnchorPreset.Center).Size(96, 128)
                    .Position(-30 + (index * 12), 10 - (index * 4)).Rotation(8 - (index * 4)).Image(card, Color.White, raycastTarget: false).Active(false)
                    .Do(x => keep[index](x.GameObject)));
            }

            c.Child("Flying", f => f.Anchor(AnchorPreset.Center).Size(96, 128).Position(-30, 10).Image(card, Color.White, raycastTarget: false).Active(false)
                .Do(x => model.m_wildcardFlyingObject = x.GameObject));
            c.Child("Counter", k => k.Anchor(AnchorPreset.BottomRight).Size(76, 56).Position(-20, 24)
                .Image(UISkin.Picture("badge_count"), Color.White, ImageType.Sliced, raycastTarget: false).Active(false)
                .Child("Text", t => t.Stretch().Text(string.Empty, 34, UISkin.Text, bold: true).Hold<Label>(v => model.m_wildCardCounterText = v))
                .Do(x => model.m_wildCardCounterObject = x.GameObject));
            c.Child("Extra", e => e.Anchor(AnchorPreset.Center).Size(96, 128).Image(card, Color.White, raycastTarget: false).Active(false)
                .Do(x => model.m_extraFlyingCard = x.GameObject));

            var holder = new AnimationEventHolder();
            c.Add(new Animator { Controller = WildCardAnimations.Cards() }).Add(holder);
            holder.m_animator = c.GameObject.GetComponent<Animator>();
            model.m_wildcardAnimator = holder;
            model.m_wildcardContainer = c.GameObject;
            var group = new PaintInBlackGroup();
            c.Add(group);
            group.m_group = new List<Image?>(c.GameObject.GetComponentsInChildren<Image>(true));
        });
    }
}
