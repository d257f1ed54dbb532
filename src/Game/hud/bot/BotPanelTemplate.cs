namespace Lanternmoor.Game;

/// <summary>
/// The versus panel inside the level panel, in the canvas's 1920 x 1080 reference pixels: a plate in the bottom
/// right corner, which the item placement keeps free, with the player's portrait and bar on the left, the bot's
/// on the right and, between them, the figure of pairs the leader still needs or the winner's lantern.
/// </summary>
public static class BotPanelTemplate
{
    /// <summary>Adds the versus controls under <paramref name="panel"/> (the panel object the side state shows) and fills <paramref name="vm"/> with them.</summary>
    public static void Build(UIBuilder panel, BotModeViewModel vm)
    {
        vm.m_playerLamp = BotLampPictures.Get(BotLampPictures.PlayerLamp);
        vm.m_botLamp = BotLampPictures.Get(BotLampPictures.BotLamp);

        // Like the boosters in the other corner, the plate slides down out of view when a window opens.
        panel.Child("Plate", plate => plate.Anchor(AnchorPreset.BottomRight).Size(560, 230).Position(-24, 24).Scale(0.85f)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Add(new PanelSlideTween { m_offset = new System.Numerics.Vector2(0, -2 * LevelPanelTemplate.GamePanelSlide) })
            .Child("Player", side => Side(side, 24, "progress_fill_blue", 0, v => vm.m_playerPortrait = v, v => vm.m_playerScore = v))
            .Child("Bot", side => Side(side, 560 - 24 - 170, "progress_fill_pink", 1, v => vm.m_botPortrait = v, v => vm.m_botScore = v))
            .Child("Versus", c => c.Anchor(AnchorPreset.Top).Size(120, 40).Position(0, -14).Text(c.Term(LevelWindowTerms.Versus), 34, UISkin.TitleText, bold: true))
            // The figure carries its own plate, so hiding it for the lamp leaves the lamp standing alone.
            .Child("Figure", f => f.Anchor(AnchorPreset.Center).Size(130, 110).Position(0, -10)
                .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                .Text("0", 64, vm.m_playerColor, bold: true).Hold<Label>(v => vm.m_vsModePairsCount = v))
            .Child("Lamp", l => l.Anchor(AnchorPreset.Center).Size(130, 130).Position(0, -6).Image(vm.m_playerLamp, Color.White, raycastTarget: false).Active(false)
                .Hold<Image>(v => { v.PreserveAspect = true; vm.m_lampImage = v; })));
    }

    /// <summary>One side: the avatar in its frame and, under it, the bar of pairs found against the aim.</summary>
    private static void Side(UIBuilder side, float left, string fill, int fillOrigin, Action<Transform> portrait, Action<Image> bar) =>
        side.Anchor(AnchorPreset.BottomLeft).Size(170, 210).Position(left, 10)
            .Child("Frame", f => f.Anchor(AnchorPreset.Top).Size(150, 150).Position(0, -4).Image(UISkin.Picture("avatar_frame"), Color.White, raycastTarget: false)
                .Child("Avatar", a => a.Stretch(14, 14, 14, 14).Image(null, Color.White, raycastTarget: false)
                    .Hold<Image>(v => v.PreserveAspect = true).Do(x => portrait(x.Rect))))
            .Child("Groove", g => g.Anchor(AnchorPreset.Bottom).Size(170, 40).Position(0, 4).Image(UISkin.Picture("progress_bg"), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", x => x.Stretch(4, 4, 4, 4).Image(UISkin.Picture(fill, UIKit.Pill), Color.White, raycastTarget: false).Fill(FillMethod.Horizontal, 0f, fillOrigin)
                    .Hold(bar)));
}
