namespace Lanternmoor.Game;

/// <summary>
/// The match-three side inside the level panel, in the canvas's 1920 x 1080 reference pixels: the moves plate and
/// the two goal plates along the top, where the heap levels have their clock, counter and combo bar, and the hammer
/// button in the bottom-left corner, where their boosters stand.
/// </summary>
public static class MatchThreePanelTemplate
{
    public const int GoalCount = 2;

    /// <summary>Adds the controls under <paramref name="panel"/> (the panel object the state shows) and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder panel, MatchThreeModeViewModel vm)
    {
        panel.Child("Moves", m => m.Anchor(AnchorPreset.Top).Size(400, 100).Position(-420, -60)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", t => t.Stretch(16, 0, 16, 0).Text("0", 46, UISkin.Text, bold: true).AutoSize(24, 46).Hold<Label>(v => vm.m_moves = v)));

        for (var i = 0; i < GoalCount; i++)
        {
            var x = i * 280f;
            panel.Child("Goal" + i.ToString(CultureInfo.InvariantCulture), g => g.Anchor(AnchorPreset.Top).Size(250, 100).Position(x, -60)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Icon", c => c.Anchor(AnchorPreset.Left).Size(84, 84).Position(56, 0).Image(null, Color.White, raycastTarget: false)
                    .Hold<Image>(v => { v.PreserveAspect = true; vm.m_goalIcons.Add(v); }))
                .Child("Count", c => c.Stretch(100, 0, 12, 0).Text("0", 52, UISkin.Text, bold: true).Hold<Label>(v => vm.m_goalCounts.Add(v)))
                .Do(b => vm.m_goalPlates.Add(b.GameObject)));
        }

        panel.Child("Hammer", b => b.Anchor(AnchorPreset.BottomLeft).Size(164, 164).Position(106, 106).Scale(0.85f)
            .Image(UISkin.Picture("level_button"), Color.White).Button().Hold<Button>(v => vm.m_hammerButton = v)
            .Child("Glow", g => g.Stretch(-14, -14, -14, -14).Image(UISkin.Picture("glow"), new Color(1f, 0.9f, 0.5f, 0.8f), raycastTarget: false).Active(false)
                .Do(x => vm.m_hammerGlow = x.GameObject))
            .Child("Icon", i => i.Anchor(AnchorPreset.Center).Size(120, 120).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => vm.m_hammerIcon = v))
            .Child("Counter", c => c.Anchor(AnchorPreset.BottomRight).Size(70, 56).Position(-22, 20)
                .Image(UISkin.Picture("badge_count"), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch().Text("0", 34, UISkin.Text, bold: true).Hold<Label>(v => vm.m_hammerCount = v))));
    }
}
