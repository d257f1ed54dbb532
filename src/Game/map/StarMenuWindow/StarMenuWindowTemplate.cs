/*
 * Builds the star menu's object tree in one pass and stores the controls in the window's public
 * fields while doing so, so the window never searches for them by name. Build makes the frame,
 * counter and notes, and calls Row once per offer slot. Each Row result joins m_taskItems in
 * creation order, and that position is the index shared by the offer data, the buy click and the
 * bar fill. Texts, icons and fills set here are placeholders that the window's Initialize
 * overwrites from the current offers.
 */
using MenuItem = Lanternmoor.Game.StarMenu.StarBuildingItem;

namespace Lanternmoor.Game;

/// <summary>
/// The star menu's template, top to bottom as it looks: the framed panel with its title and close button, the
/// star counter (a button that explains star building), three offer rows (icon, name, progress bar with its step
/// separators, the buy button with the price and a star) and the coming-soon note shown when nothing is on offer.
/// The flying star is made on demand under the window.
/// </summary>
public static class StarMenuWindowTemplate
{
    public const string TitleTerm = "common/star_menu_title";
    public const string ComingSoonTerm = "common/star_menu_coming_soon";
    /// <summary>
    /// Sizes both a single row and the list that holds them: three rows give 190 * 3 = 570.
    /// </summary>
    public const float RowHeight = 190f;

    public static GameObject Build()
    {
        var view = new StarMenuWindow();
        var root = WindowChrome.Root(nameof(StarMenuWindow)).Add(view);
        var panel = root.Panel(root.Term(TitleTerm), new Vector2(1280, 1000), out var content, out _, out _);
        panel.CloseButton(out var close);
        view.m_closeButton = close;
        close.OnClick.AddListener(view.OnCloseButtonClick);

        // The lesson's step 3 disables and highlights this button, and a bought star takes off
        // from the position of its "Count" label.
        content.Child("StarCounter", s => s.Anchor(AnchorPreset.Top).Size(300, 100).Position(0, 10)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced).Button(view.OnStarsCounterClick).Hold<Button>(v => view.m_starCounterButton = v)
            .Add(new TutorialAnchor(TutorialAnchorNames.StarMenuBuy))
            .Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(84, 84).Position(52, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false))
            .Child("Count", c => c.Stretch(100, 0, 20, 0).Text("0", 52, UISkin.Text, bold: true).Hold<Label>(v => view.m_starCountText = v)));

        content.Child("Items", items =>
        {
            items.Anchor(AnchorPreset.StretchTop).Size(0, RowHeight * 3).Position(0, -130).Column(14f, controlSize: true);
            view.m_tasksItemsParent = items.GameObject;
            for (var i = 0; i < StarMenuWindow.ItemViews; i++)
            {
                // A for loop has one shared variable, so without this copy every buy button would
                // pass the final value 3, which OnBuyButtonClick rejects as out of range.
                var index = i;
                items.Child("Item" + i, row => view.m_taskItems.Add(Row(row, () => view.OnBuyButtonClick(index))));
            }

            // The menu's lessons point at the first row's buy button.
            view.m_taskItems[0].m_itemStarButton!.GameObject.AddComponent(new TutorialAnchor(TutorialAnchorNames.StarMenuTasks));
        });
        content.Child("Controls", c => c.Anchor(AnchorPreset.StretchBottom).Size(0, 10).Do(b => view.m_controlsItemsParent = b.GameObject));
        // Stays hidden until Initialize finds no offers at all.
        content.Child("ComingSoon", c => c.Stretch(40, 40, 40, 160).Message("Label", c.Term(ComingSoonTerm), out _, 44f).Do(b => view.m_commingSoon = b.GameObject).Active(false));

        // Without this maker a purchase still works, but the bar starts filling without a star
        // flying to it.
        view.m_starFlyObject = StarFlyController.Maker(110);
        root.Active(false);
        return root;
    }

    private static MenuItem Row(UIBuilder row, Action onBuy)
    {
        var item = new MenuItem();
        row.LayoutSize(preferredHeight: RowHeight).Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false).Add(item);
        // The icon's object doubles as the flying star's landing point; its sprite is empty until
        // an offer is assigned.
        row.Child("Icon", i => i.Anchor(AnchorPreset.Left).Size(150, 150).Position(100, 0).Image(null, Color.White, raycastTarget: false).Hold<Image>(v => item.m_itemIcon = v).Do(x => item.m_starEndPos = x.GameObject));
        row.Child("Name", n => n.Stretch(300, 95, 330, 22).Text(string.Empty, 42, UISkin.Text, TextAnchor.MiddleLeft, bold: true).AutoSize(26, 42).Hold<Label>(v => item.m_itemTaskText = v));
        row.Child("Bar", b =>
        {
            b.Stretch(300, 36, 330, 110).Image(UIKit.Pill, Color.FromHex("#3B2A4A"), ImageType.Sliced, raycastTarget: false);
            item.m_itemProgressBar = b.GameObject;
            b.Child("Fill", f => f.Stretch(6, 6, 6, 6).Image(UIKit.White, Color.FromHex("#F4C24A"), raycastTarget: false).Fill(FillMethod.Horizontal, 0f).Hold<Image>(v => item.m_progressBarImage = v));
            // The order matters, because SetSeparators switches these by index: three steps show 0
            // and 2 (the thirds), two steps show 1 (the half), one step shows none.
            var marks = new[] { 1f / 3f, 0.5f, 2f / 3f };
            for (var m = 0; m < 3; m++)
            {
                // Gives each callback its own slot number; m_progressBarOver must already hold
                // three slots, since they are assigned, not added.
                var k = m;
                b.Child("Step" + m, s => s.Anchor(new Vector2(marks[k], 0f), new Vector2(marks[k], 1f)).Size(6, -8).Image(UIKit.White, Color.FromHex("#FFF1D8"), raycastTarget: false)
                    .Do(x => item.m_progressBarOver[k] = x.GameObject));
            }
        });
        row.Child("Buy", b => b.Anchor(AnchorPreset.Right).Size(240, 120).Position(-150, 0)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button(onBuy).Add(new SkinnedButton().Use("btn_green")).Hold<Button>(v => item.m_itemStarButton = v)
            .Child("Price", p => p.Stretch(20, 10, 110, 14).Text("0", 52, Color.White, bold: true).Hold<Label>(v => item.m_textStarButton = v))
            .Child("Star", s => s.Anchor(AnchorPreset.Right).Size(84, 84).Position(-56, 0).Image(UISkin.Picture("star_full"), Color.White, raycastTarget: false)));
        return item;
    }
}
