namespace Lanternmoor.Game;

/// <summary>
/// The versus screen's template: the ribbon across the top, the player's avatar on the left and the opponent's on
/// the right in golden frames with their name plates and a large "VS" between them, the countdown and caption
/// label in the centre, and the tap hint along the bottom. The whole screen is the close button, so a tap
/// anywhere, or the back key, is a skip (the mediator decides whether it counts).
/// </summary>
public static class BotBattlePreviewTemplate
{
    public const float AvatarFrameSize = 400f;
    private const float CardOffset = 470f;

    public static GameObject Build()
    {
        var view = new BotBattlePreviewWindow();
        var vm = new BotBattlePreviewViewModel();
        var root = WindowChrome.Root(nameof(BotBattlePreviewWindow)).Add(view);
        root.Child("CloseButton", b => b.Blocker(Color.Clear).Button().Add(new BackKeyButton()).Hold<Button>(v => vm.m_closeButton = v));
        root.Child("Header", h => h.Anchor(AnchorPreset.Top).Size(900, 150).Position(0, -110)
            .Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Title", l => l.Stretch(80, 22, 80, 26).Text(l.Term(BotBattlePreviewTerms.Header), WindowChrome.TitleSize + 6, UISkin.TitleText, bold: true)
                .AutoSize(30, WindowChrome.TitleSize + 6).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)));
        root.Child("VSBotContent", c =>
        {
            c.Anchor(AnchorPreset.Center).Size(1500, 620).Position(0, -10).Do(b => vm.m_vsBotContentHolder = b.GameObject);
            Card(c, "Player", -CardOffset, out vm.m_playerImage, out vm.m_playerName);
            Card(c, "Bot", CardOffset, out vm.m_botImage, out vm.m_botName);
            c.Child("Versus", v => v.Anchor(AnchorPreset.Center).Size(300, 300).Position(0, 40)
                .Image(UISkin.Picture("star_full"), new Color(1f, 1f, 1f, 0.9f), raycastTarget: false)
                .Child("Text", t => t.Stretch().Text(t.Term(BotBattlePreviewTerms.Versus), 110, UISkin.TitleText, bold: true)
                    .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)));
        });
        root.Child("TextLabel", t => t.Anchor(AnchorPreset.Center).Size(420, 110).Position(0, 0)
            .Text("3", 52, UISkin.TitleText, bold: true).With<Label>(x => x.FontMaterial = UISkin.TitleMaterial)
            .Hold<Label>(v => vm.m_textLabel = v).Active(false));
        root.Child("TapLabel", t => t.Anchor(AnchorPreset.Bottom).Size(900, 90).Position(0, 110)
            .Text(t.Term(BotBattlePreviewTerms.TapToSkip), WindowChrome.TextSize, UISkin.Text, bold: true)
            .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Do(b => vm.m_tapLabelObject = b.GameObject).Active(false));
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>One side of the duel: the avatar in its frame and the name plate under it.</summary>
    private static void Card(UIBuilder holder, string side, float x, out Image? picture, out Label? name)
    {
        Image? image = null;
        Label? label = null;
        holder.Child(side, s => s.Anchor(AnchorPreset.Center).Size(AvatarFrameSize, AvatarFrameSize + 140).Position(x, 0)
            .Child("Frame", f => f.Anchor(AnchorPreset.Top).Size(AvatarFrameSize, AvatarFrameSize).Position(0, 0)
                .Image(UISkin.Picture(UISkin.Panel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child(side + "Image", i => i.Stretch(34, 34, 34, 34).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => image = v)))
            .Child(side + "NamePlate", n => n.Anchor(AnchorPreset.Bottom).Size(AvatarFrameSize + 40, 110).Position(0, 0)
                .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child(side + "Name", l => l.Stretch(24, 8, 24, 8).Text(string.Empty, 48, UISkin.TitleText, bold: true).AutoSize(22, 48)
                    .With<Label>(t => t.FontMaterial = UISkin.TitleMaterial).Hold<Label>(v => label = v))));
        picture = image;
        name = label;
    }
}
