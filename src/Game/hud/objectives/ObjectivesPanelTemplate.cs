namespace Lanternmoor.Game;

/// <summary>
/// The objectives rows of word and silhouette levels inside the level panel, in the canvas's 1920 x 1080
/// reference pixels, along the bottom edge between the booster corner and the versus corner: five parchment
/// word plates, each with its word and a red cross-out stroke; or five objective cards holding the picture to
/// find and, over it, the coloured overlay of a half-found one. Both rows lift into place when a level starts.
/// </summary>
public static class ObjectivesPanelTemplate
{
    public const int SlotCount = 5;

    /// <summary>How far below its place a row starts when it lifts in.</summary>
    public const float RowLift = 160f;

    public const float RowEnterDelay = 0.15f;

    public const float RowEnterDuration = 0.45f;

    public static readonly Vector2 WordPlateSize = new(190, 96);

    /// <summary>Centre-to-centre spacing of the silhouette cards as built; the state lays them out again by their size.</summary>
    public const float CardSpacing = 124f;

    /// <summary>The gap between two silhouette cards and around them on the row's plate.</summary>
    public const float CardGap = 24f;

    private static readonly Vector2 s_rowPosition = new(0, 84);
    private static readonly Color s_crossLine = Color.FromHex("#C8323C");

    public static void BuildWords(UIBuilder panel, WordsModeViewModel vm)
    {
        panel.Child("Row", row =>
        {
            row.Anchor(AnchorPreset.Bottom).Size((WordPlateSize.X + 12) * SlotCount, WordPlateSize.Y + 16).Position(s_rowPosition.X, s_rowPosition.Y)
                .Row(12f, alignment: TextAnchor.MiddleCenter);
            vm.m_rowSlideTween = Slide(row);
            vm.m_fontSizeEqualizer = row.GameObject.AddComponent<TextFontSizeEqualizer>();
            for (var i = 0; i < SlotCount; i++)
            {
                row.Child("Slot" + i.ToString(CultureInfo.InvariantCulture), plate => plate.Size(WordPlateSize.X, WordPlateSize.Y).LayoutSize(WordPlateSize.X, WordPlateSize.Y)
                    .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Child("Word", w => w.Stretch(12, 6, 12, 6).Text(string.Empty, 40, UISkin.DarkText, bold: true).AutoSize(20, 40)
                        .Hold<Label>(v => vm.m_wordsMesh.Add(v)))
                    .Child("CrossLine", c => c.Anchor(AnchorPreset.Center).Size(WordPlateSize.X - 30, 8).Rotation(-6f)
                        .Image(UIKit.Pill, s_crossLine, raycastTarget: false).Fill(FillMethod.Horizontal, 0f)
                        .Hold<Image>(v => vm.m_wordsCrosslines.Add(v))));
            }
        });
    }

    public static void BuildSilhouettes(UIBuilder panel, SiluetsModeViewModel vm)
    {
        panel.Child("Row", row =>
        {
            row.Anchor(AnchorPreset.Bottom).Size(CardSpacing * SlotCount, 150).Position(s_rowPosition.X, s_rowPosition.Y)
                .Image(UISkin.Picture(UISkin.InnerPanel), new Color(1f, 1f, 1f, 0.85f), ImageType.Sliced, raycastTarget: false);
            vm.m_rowSlideTween = Slide(row);
            for (var i = 0; i < SlotCount; i++)
            {
                var x = (i - ((SlotCount - 1) / 2f)) * CardSpacing;

                // The association lesson's arrow points at the first picture, the one its first steps are about.
                var anchor = i == 0 ? new TutorialAnchor(TutorialAnchorNames.HudSilhouettes) : null;
                row.Child("Card" + i.ToString(CultureInfo.InvariantCulture), card => card.Anchor(AnchorPreset.Center).Size(100, 100).Position(x, 0)
                    .Image(UISkin.Picture(UISkin.Parchment), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Hold<RectTransform>(v => vm.m_siluetRects.Add(v))
                    .Do(c => { if (anchor is not null) { c.Add(anchor); } })
                    .Child("Picture", p => p.Stretch(8, 8, 8, 8).Image(null, Color.Black, raycastTarget: false)
                        .Hold<Image>(v => { v.PreserveAspect = true; vm.m_siluetImages.Add(v); }))
                    .Child("Found", f => f.Stretch(8, 8, 8, 8).Image(null, Color.White, raycastTarget: false).Fill(FillMethod.Vertical, 0f).Active(false)
                        .Hold<Image>(v => { v.PreserveAspect = true; vm.m_siluetImagesBigSmall.Add(v); })));
            }
        });
    }

    /// <summary>The row lifts from <see cref="RowLift"/> units below its place to its place, at full size all along.</summary>
    private static UISlideTween Slide(UIBuilder row)
    {
        var target = row.Rect.LocalPosition;
        var slide = row.GameObject.AddComponent<UISlideTween>();
        slide.targetPosition = target;
        slide.enterPosition = target - new Vector3(0f, RowLift, 0f);
        slide.exitPosition = slide.enterPosition;
        slide.enterScale = slide.targetScale = slide.exitScale = Vector3.One;
        slide.enterDelay = RowEnterDelay;
        slide.enterDuration = RowEnterDuration;
        slide.exitDuration = RowEnterDuration;
        return slide;
    }
}
