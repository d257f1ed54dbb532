/*
 * Build creates the window component and a separate view model, lays out the controls while
 * storing their references in that model, adds the content entries, and finally hands the model to
 * the window. The layout holds the controls of all kinds at once; at show time the chosen mediator
 * looks up its entry, then fills in the texts and pictures and switches parts on or off.
 */
namespace Lanternmoor.Game;

/// <summary>
/// The content-problem window's template: the panel, an optional picture over the header, a picture beside the
/// body text, two spiders dangling from the panel's top, the body text in one of two frames (big, or small above
/// the progress bar), the progress bar, and the retry and confirm buttons; one content entry per problem kind
/// says which of these show and with which texts. The template's own texts stand for a kind no mediator explains.
/// </summary>
public static class AdressableProblemsWindowTemplate
{
    public const string HeaderTerm = "common/content_problem_header";
    public const string TextTerm = "common/content_problem_text";

    public static GameObject Build()
    {
        var view = new AdressableProblemsWindow();
        var vm = new AddressableProblemsViewModel();
        var root = WindowChrome.Root(nameof(AdressableProblemsWindow)).Add(view);
        var panel = root.Panel(root.Term(HeaderTerm), new Vector2(1180, 820), out var content, out var buttons, out var title);
        vm.m_headerText = title;
        // The header picture and both spiders start hidden, so they stay hidden for a kind without
        // a mediator; otherwise the entry's flags decide.
        panel.Child("HeaderPicture", h => h.Anchor(AnchorPreset.Top).Size(150, 150).Position(0, 150).Image(null, Color.White, raycastTarget: false)
            .Hold<Image>(v => vm.m_headerImage = v).Active(false));
        panel.Child("ShortSpider", s => s.Anchor(AnchorPreset.TopLeft).Size(84, 140).Position(150, 20).Image(OptionsPictures.ShortSpider, Color.White, raycastTarget: false)
            .Hold<Image>(v => vm.m_shortSpiderImage = v).Active(false));
        panel.Child("LongSpider", s => s.Anchor(AnchorPreset.TopRight).Size(84, 238).Position(-150, 20).Image(OptionsPictures.LongSpider, Color.White, raycastTarget: false)
            .Hold<Image>(v => vm.m_longSpiderImage = v).Active(false));
        // Starts visible with the no-signal picture, which remains when no entry is applied; an
        // applied entry replaces the sprite, even with null.
        content.Child("Decoration", p => p.Anchor(AnchorPreset.Top).Size(190, 190).Position(0, -6).Image(NoSignalPicture.Sprite, Color.White, raycastTarget: false)
            .Hold<Image>(v => vm.m_bodyDecorationImage = v));
        // Both frames stay inactive and serve as measurements only. They and the text use the same
        // stretch anchoring, which the copying relies on: only anchored position and size delta
        // are transferred, not anchors. The small frame's extra inset of 80 leaves room for the
        // 56-high progress bar.
        content.Child("BigBodyText", f => f.Stretch(0, 0, 0, 210).Do(b => vm.m_bigBodyTextExample = b.Rect).Active(false));
        content.Child("SmallBodyText", f => f.Stretch(0, 80, 0, 210).Do(b => vm.m_smallBodyTextExample = b.Rect).Active(false));
        content.Child("Text", t => t.Stretch(0, 0, 0, 210).Do(b => vm.m_bodyTextRect = b.Rect).Message("Message", t.Term(TextTerm), out vm.m_bodyText));
        content.Child("Progress", p =>
        {
            p.Anchor(AnchorPreset.StretchBottom).Size(-120, 56).Position(0, 0).Image(UISkin.Picture("progress_bg", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Stretch(6, 6, 6, 6).Image(UISkin.Picture("progress_fill_green", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
                    .Fill(FillMethod.Horizontal, 0f).Hold<Image>(v => vm.m_progressBarFillImage = v));
            // Refers to the whole bar rather than the fill, so hiding it hides both. The fill is
            // held separately, starts at 0 and later takes values clamped to 0 to 1.
            vm.m_progressBarImage = p.GameObject;
        });
        buttons.SkinButton("RetryButton", buttons.Term(NoWiFiWindowTemplate.RetryTerm), "green", out var retry, out _, 420f)
            .SkinButton("ConfirmButton", buttons.Term(CreateProfileTemplate.OkTerm), "green", out var confirm, out _, 420f);
        // Both buttons get the back-key component, but the window shows at most one of them: retry
        // for NoSpace, confirm for the two connection kinds and NoData, neither for Updating.
        retry.GameObject.AddComponent(new BackKeyButton());
        confirm.GameObject.AddComponent(new BackKeyButton());
        vm.m_retryButton = retry;
        vm.m_confirmButton = confirm;
        var signal = NoSignalPicture.Sprite;
        // Entries are found by kind, so their order is free. A mediator whose kind is missing here
        // logs an error and leaves the existing texts. Updating alone passes bigText false, so its
        // body text takes the small frame and clears the bar its mediator shows.
        vm.m_windowContentData.AddRange(
        [
            Entry(AdressableProblemType.NoInternet, GlobalConst.LOC_NO_CONNECTION_HEADER, GlobalConst.LOC_NO_CONNECTION_TEXT, signal, shortSpider: true),
            Entry(AdressableProblemType.NoInternetLast, GlobalConst.LOC_NO_CONNECTION_LAST_HEADER, GlobalConst.LOC_NO_CONNECTION_LAST_TEXT, signal, longSpider: true, headerPicture: UISkin.Picture("lock")),
            Entry(AdressableProblemType.NoSpace, GlobalConst.LOC_NO_SPACE_HEADER, GlobalConst.LOC_NO_SPACE_TEXT, UISkin.Icon(InterfaceAtlases.Skin, "cross"), shortSpider: true, longSpider: true),
            Entry(AdressableProblemType.NoData, HeaderTerm, TextTerm, signal),
            Entry(AdressableProblemType.Updating, GlobalConst.LOC_UPDATING_HEADER, GlobalConst.LOC_UPDATING_TEXT, UISkin.Icon(InterfaceAtlases.Skin, "timer_icon"), bigText: false),
        ]);
        // Replaces the window's default model. This must precede Construct, which passes whatever
        // model the field holds to the mediator; a later swap would leave the mediator with an
        // empty one.
        view.m_viewModel = vm;
        return root;
    }

    /// <summary>
    /// The header picture's flag follows from the argument: NoInternetLast passes the lock picture
    /// and gets true, while the others pass none, so their header image stays hidden.
    /// </summary>
    private static AddressableWindowViewData Entry(AdressableProblemType type, string headerTerm, string bodyTerm, Sprite? decoration, bool shortSpider = false, bool longSpider = false, bool bigText = true, Sprite? headerPicture = null) =>
        new()
        {
            m_problemType = type,
            m_headerLocalizationKey = headerTerm,
            m_bodyLocalizationKey = bodyTerm,
            m_hasDifferentHeaderImage = headerPicture is not null,
            m_headerImageSprite = headerPicture,
            m_bodyDecorImageSprite = decoration,
            m_hasShortSpider = shortSpider,
            m_hasLongSpider = longSpider,
            m_isBigBodyText = bigText,
        };
}
