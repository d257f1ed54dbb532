namespace Lanternmoor.Game;

/// <summary>
/// The story screen's template: the page's picture over the whole screen, a parchment band with the caption, the
/// back and forward arrows in their frames (the forward one bobs to invite a tap) and the OK button in the corner;
/// the whole screen fades through one canvas group.
/// </summary>
public static class StoryScreenTemplate
{
    /// <summary>Registers the template at the path <paramref name="paths"/> name.</summary>
    public static void Register()
    {
        TemplateRegistry.RegisterShared(GlobalConst.UIScreenHistoryPath, Build);
    }

    public static GameObject Build()
    {
        var root = UIBuilder.Element("ScreenHistory").Anchor(AnchorPreset.Stretch).Group(0f);
        var screen = root.GameObject.AddComponent<ScreenHistory>();
        screen.m_screenCanvasGroup = root.GameObject.GetComponent<CanvasGroup>();
        root.Child("Backdrop", b => b.Stretch().Image(UIKit.White, Color.FromHex("#140F1E"), raycastTarget: true));
        root.Child("Picture", p => p.Stretch().Image(null, Color.White, raycastTarget: false).With<Image>(v => screen.m_beckImage = v));
        root.Child("CaptionBand", band => band.Anchor(AnchorPreset.StretchBottom).Pivot(0.5f, 0f).Size(-360, 210).Position(0, 40)
            .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
            .Child("Caption", t => t.Stretch(60, 24, 60, 24).Text(string.Empty, 40, Color.FromHex("#4A2E1C")).AutoSize(24, 40)
                .With<Label>(l => l.Wrap = true).With<Label>(v => screen.m_textHistory = v)));
        root.Child("LeftFrame", f => f.Anchor(AnchorPreset.Left).Size(150, 150).Position(110, 0)
            .Image(UIKit.Circle, new Color(0f, 0f, 0f, 0.35f), raycastTarget: false).With<Image>(v => screen.m_leftArrowFrame = v));
        root.Child("Left", a => a.Anchor(AnchorPreset.Left).Size(110, 110).Position(110, 0).Scale(1f)
            .Image(UISkin.Picture("arrow_right", UIKit.Pill), Color.White).Button(() => screen.OnArrowClick(-1))
            .With<RectTransform>(r => r.LocalScale = new System.Numerics.Vector3(-1f, 1f, 1f)).With<Button>(v => screen.m_left = v));
        root.Child("RightFrame", f => f.Anchor(AnchorPreset.Right).Size(150, 150).Position(-110, 0)
            .Image(UIKit.Circle, new Color(0f, 0f, 0f, 0.35f), raycastTarget: false).With<Image>(v => screen.m_rightArrowFrame = v));
        // The forward arrow is the pointer that bobs to invite a tap: its picture moves inside the button, whose
        // clear face keeps taking the taps where it stands.
        root.Child("Right", a => a.Anchor(AnchorPreset.Right).Size(110, 110).Position(-110, 0)
            .Image(UIKit.Circle, Color.Clear).Button(() => screen.OnArrowClick(1)).With<Button>(v => screen.m_right = v)
            .Child("Pointer", p => p.Stretch().Image(UISkin.Picture("arrow_right", UIKit.Pill), Color.White, raycastTarget: false).With<Image>(v => screen.m_pointer = v)))
            .Do(_ => screen.m_right!.TargetGraphic = screen.m_pointer);
        root.Child("OkButton", b => b.Anchor(AnchorPreset.TopRight).Size(260, 110).Position(-170, -90)
            .Image(UISkin.ButtonPicture("btn_green"), Color.White, ImageType.Sliced).Button(screen.OnOkButtonClick)
            .With<Button>(v => screen.m_buttonOk = v)
            .Child("Label", x => x.Stretch(20, 16, 20, 20).Text(x.Term("common/btn_ok"), 52, Color.White, bold: true).AutoSize(28, 52)));
        root.Active(false);
        return root.GameObject;
    }
}
