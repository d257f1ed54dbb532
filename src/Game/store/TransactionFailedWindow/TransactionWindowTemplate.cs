/*
 * Builds the failed and cancelled purchase windows in code. BuildFailed and BuildCancelled each
 * create a view and pass Build its view model, their text terms and a setter for the button; Build
 * lays out the shared panel and stores the picture, crystal label and button in that view model.
 * The mediator works through these references on every show, and TransactionResultWindow binds the
 * click through DismissButton.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The two purchase-result windows' template: the framed panel with its title, the product's picture on a glow
/// (its holder enlarges the 0.885-high picture to the panel), the message, the crystal purse and one button.
/// </summary>
public static class TransactionWindowTemplate
{
    public const string FailedTitleTerm = "common/transaction_failed_header";
    public const string FailedMessageTerm = "common/transaction_failed_message";
    public const string CancelledTitleTerm = "common/transaction_cancelled_header";
    public const string CancelledMessageTerm = "common/transaction_cancelled_message";
    public const string OkTerm = "common/confirm_button";
    /// <summary>
    /// Multiplies with the scale TransactionProductPicture.Show sets on the image inside the
    /// holder, so a shape 0.885 high ends up 0.885 × 2.8 = 2.478 high. It sits on the holder
    /// because Show overwrites the image's own scale.
    /// </summary>
    public const float PictureHolderScale = 2.8f;

    public static GameObject BuildFailed()
    {
        var view = new TransactionFailedWindow();
        var vm = view.m_viewModel;
        // The setter is needed because each view model keeps the button under a different
        // property, both of which DismissButton returns.
        Build(view, vm, FailedTitleTerm, FailedMessageTerm, b => vm.OkButton = b);
        return view.GameObject;
    }

    public static GameObject BuildCancelled()
    {
        var view = new TransactionCancelledWindow();
        var vm = view.m_viewModel;
        Build(view, vm, CancelledTitleTerm, CancelledMessageTerm, b => vm.CloseButton = b);
        return view.GameObject;
    }

    /// <summary>The window named after its view; <paramref name="button"/> keeps the one button under the view model's own name for it.</summary>
    private static void Build(BaseWindow view, TransactionResultViewModel vm, string title, string message, Action<Button> button)
    {
        // GetImage's index points into this list, so its order has to follow StoreIds, with the
        // generic picture last.
        vm.Products = TransactionProductPicture.Pictures();
        var root = WindowChrome.Root(view.GetType().Name).Add(view);
        var panel = root.Panel(root.Term(title), new System.Numerics.Vector2(1040, 940), out _, out var buttons, out _);
        // The product image starts without a sprite; Show later sets the sprite, the native size
        // and the scale.
        panel.Child("Glow", g => g.Anchor(AnchorPreset.Top).Size(300, 300).Position(0, -150).Image(UIKit.Circle, UISkin.TitleText.WithAlpha(0.25f), raycastTarget: false)
            .Child("Holder", h => h.Size(10, 10).Scale(PictureHolderScale)
                .Child("Product", p => p.Size(100, 100).Image(null, Color.White, raycastTarget: false).Hold<Image>(i => vm.ProductImage = i))));
        panel.Child("Message", m => m.Anchor(AnchorPreset.Top).Size(900, 130).Position(0, -465)
            .Text(panel.Term(message), 36, UISkin.Text).AutoSize(22, 36).With<Label>(l => l.Wrap = true));
        // The count reads 0 until ShowCrystals writes the balance, and a missing crystal icon is
        // replaced by the plain circle.
        panel.Child("Purse", p => p.Anchor(AnchorPreset.Top).Size(340, 84).Position(0, -610)
            .Image(UISkin.Picture(UISkin.InnerPanel), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Crystal", i => i.Anchor(AnchorPreset.Left).Size(72, 72).Position(50, 0).Image(UISkin.Icon(InterfaceAtlases.CrystalIcons, UISkin.CrystalIcon) ?? UIKit.Circle, Color.White, raycastTarget: false))
            .Child("Count", t => t.Stretch(90, 6, 30, 6).Text("0", 42, UISkin.Text, bold: true).Hold<Label>(l => vm.CrystalCountText = l)));
        buttons.SkinButton("OkButton", buttons.Term(OkTerm), "green", out var ok, out _);
        ok.GameObject.AddComponent(new BackKeyButton());
        button(ok);
    }
}
