/*
 * Builds the element tree of one avatar cell and wires its parts into a ProfileAvatarModel.
 * Register hands Build to the shared template registry under a key, and Build creates the model
 * first because the callbacks of the child elements write their objects into its fields. The parts
 * that depend on state start inactive, and the model's own methods switch the mark, the glow and
 * the tip.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The avatar element's template: the glow behind a chosen face, the framed face as a button, the check mark on
/// its corner, and the lock with its tip (which no window shows).
/// </summary>
public static class ProfileAvatarModelTemplate
{
    public const float Size = 190f;
    public const string LockedTipTerm = "common/avatar_locked_tip";

    public static void Register() => TemplateRegistry.RegisterShared(GlobalConst.UIAvatarButtonPatch, Build);

    public static GameObject Build()
    {
        var model = new ProfileAvatarModel();
        var root = UIBuilder.Element("ProfileAvatarPreset").Size(Size, Size).Add(model);
        // At 1.45 times the cell the glow measures 275.5 against 190, so it reaches past the
        // frame. SetMarked switches it together with the check mark.
        root.Child("Shine", s => s.Size(Size * 1.45f, Size * 1.45f).Image(UISkin.Picture("glow"), Color.White, raycastTarget: false)
            .Do(b => model.m_shineObject = b.GameObject).Active(false));
        root.Child("Frame", f => f.Stretch().Image(UISkin.Picture("avatar_frame"), Color.White, ImageType.Sliced, raycastTarget: false));
        root.Child("AvatarButton", b => b.Stretch(14, 14, 14, 14).Image(UIKit.Circle, Color.White).Button()
            .Hold<Button>(v => model.m_avatarButton = v));
        root.Child("Check", c => c.Anchor(AnchorPreset.BottomRight).Size(76, 76).Position(-10, 10)
            .Image(UISkin.Picture("checkmark"), Color.White, raycastTarget: false).Hold<Image>(v => model.m_checkImage = v).Active(false));
        // The image takes no raycasts, so a lock shown over the face does not catch the tap
        // itself.
        root.Child("Lock", l => l.Size(96, 96).Image(UISkin.Picture("lock"), Color.White, raycastTarget: false)
            .Do(b => model.m_lockImageObject = b.GameObject).Active(false));
        root.Child("LockedTip", t => t.Anchor(AnchorPreset.Top).Size(300, 80).Position(0, 60)
            .Image(UISkin.Picture("tooltip"), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Text", x => x.Stretch(12, 8, 12, 8).Text(x.Term(LockedTipTerm), 28f, UISkin.DarkText))
            .Do(b => model.m_lockedTipHolder = b.GameObject).Active(false));
        return root.GameObject;
    }
}
