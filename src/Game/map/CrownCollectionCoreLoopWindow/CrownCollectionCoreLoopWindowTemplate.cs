namespace Lanternmoor.Game;

/// <summary>
/// The crown collection window drawn in the skin, top to bottom as it looks: the panel and its title, three step
/// cards (a level won in first place wears a crown; twelve crowns fill the chapter's bar, with the count so far; the
/// full bar opens the chest), then the strip of the chest's rewards, or the note that the chest is open.
/// </summary>
public static class CrownCollectionCoreLoopWindowTemplate
{
    public const string TitleTerm = "crowns/coreloop_title";
    public const string StepWinTerm = "crowns/step_win";
    public const string StepCollectTerm = "crowns/step_collect";
    public const string StepChestTerm = "crowns/step_chest";
    public const string RewardsTerm = "crowns/chest_rewards";
    public const string ChestOpenedTerm = "crowns/chest_opened";

    /// <summary>Reward tiles made; a chapter's chest holds two or three.</summary>
    public const int RewardTileCount = 4;

    private static readonly Color s_trough = Color.FromHex("#140D26");
    private static readonly Color s_gold = Color.FromHex("#FFC93C");

    public static GameObject Build()
    {
        var view = new CrownCollectionCoreLoopWindow();
        var vm = new CrownCollectionCoreLoopViewModel();
        var root = WindowChrome.Root(nameof(CrownCollectionCoreLoopWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1500, 780), out var content, out _, out _);
        content.Stretch(70, 60, 70, 130);
        panel.CloseButton(out var close);
        vm.m_closeWindowButton = close;
        content.Child("Steps", steps => steps.Anchor(AnchorPreset.StretchTop).Size(0, 400).Position(0, 0).Row(40f).Do(row =>
        {
            Step(row, "Win", "1", StepWinTerm, p => p.Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false));
            Step(row, "Collect", "2", StepCollectTerm, p => CrownBar(p, vm));
            Step(row, "Chest", "3", StepChestTerm, p => p.Image(UISkin.Icon(InterfaceAtlases.EventIcons, EventIcons.Treasure) ?? UIKit.Panel, Color.White, raycastTarget: false));
        }));
        content.Child("Rewards", r => r.Anchor(AnchorPreset.StretchBottom).Size(-40, 150).Position(0, 0)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Label", l => l.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(420, 120).Position(30, 0)
                .Text(r.Term(RewardsTerm), 36, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(22, 36).With<Label>(x => x.Wrap = true))
            .Child("Tiles", t => t.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(820, 120).Position(-20, 0).Row(10f).Do(b => vm.m_rewardsHolder = b.GameObject).Do(tiles =>
            {
                for (var i = 0; i < RewardTileCount; i++)
                {
                    tiles.Child("Reward" + i, tile => vm.m_rewardTiles.Add(RewardTile(tile)));
                }
            }))
            .Child("Opened", o => o.Anchor(AnchorPreset.Right).Pivot(1, 0.5f).Size(820, 120).Position(-20, 0).Active(false)
                .Text(r.Term(ChestOpenedTerm), 34, UISkin.Text).AutoSize(20, 34).With<Label>(x => x.Wrap = true)
                .Do(b => vm.m_chestOpenedNote = b.GameObject)));
        view.m_viewModel = vm;
        return root;
    }

    private static void Step(UIBuilder row, string name, string number, string term, Action<UIBuilder> picture) =>
        row.Child(name, s => s.Size(400, 400).LayoutSize(400, 400).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Number", n => n.Anchor(AnchorPreset.TopLeft).Size(70, 70).Position(16, -16).Image(UISkin.Picture(UISkin.HeaderPlate, UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Text", t => t.Stretch().Text(number, 40, UISkin.DarkText, bold: true)))
            .Child("Picture", p => picture(p.Anchor(AnchorPreset.Top).Size(180, 180).Position(0, -40)))
            .Child("Text", t => t.Anchor(AnchorPreset.StretchBottom).Size(-40, 150).Position(0, 16)
                .Text(row.Term(term), 32, UISkin.Text).AutoSize(20, 32).With<Label>(l => l.Wrap = true)));

    /// <summary>The crown bar as the map shows it, small: its trough, the gold fill of the crowns won and the count.</summary>
    private static void CrownBar(UIBuilder p, CrownCollectionCoreLoopViewModel vm) => p.Size(340, 180)
        .Child("Crown", c => c.Anchor(AnchorPreset.Top).Size(110, 110).Position(0, 0).Image(UISkin.Picture("crown", UIKit.Circle), Color.White, raycastTarget: false))
        .Child("Trough", t => t.Anchor(AnchorPreset.Bottom).Size(CrownCollectionCoreLoopViewModel.FullFillWidth + 20, 56).Position(0, 10)
            .Image(UIKit.Pill, s_trough, ImageType.Sliced, raycastTarget: false)
            .Child("Fill", f => f.Anchor(AnchorPreset.Left).Pivot(0, 0.5f).Size(0, 36).Position(10, 0)
                .Image(UISkin.Picture("progress_fill_gold", UIKit.Pill), s_gold, ImageType.Sliced, raycastTarget: false)
                .Hold<RectTransform>(v => vm.m_crownsFill = v))
            .Child("Count", c => c.Stretch().Text("0/12", 34, Color.White, bold: true).Hold<Label>(v => vm.m_crownsText = v)));

    /// <summary>One reward of the chest: its icon over a round plate and its count beside it.</summary>
    private static GiftTipReward RewardTile(UIBuilder tile)
    {
        var reward = new GiftTipReward();
        tile.Size(190, 110).LayoutSize(190, 110).Add(reward).Active(false)
            .Child("Plate", p => p.Anchor(AnchorPreset.Left).Size(100, 100).Position(0, 0).Image(UIKit.Circle, Color.FromHex("#3B2F63"), raycastTarget: false)
                .Child("Icon", i => i.Stretch(10, 10, 10, 10).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => reward.m_rewardImage = v)))
            .Child("Count", c => c.Stretch(112, 0, 0, 0).Text("0", 34, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(20, 34).Hold<Label>(v => reward.m_rewardCount = v));
        return reward;
    }
}
