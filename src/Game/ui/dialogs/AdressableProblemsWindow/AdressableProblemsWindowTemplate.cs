using System.Numerics;
using Lanternmoor.Engine;

namespace Lanternmoor.Game;

/// <summary>
/// The content-problem window's template: header, picture, body text, a progress bar for updates, retry and close
/// buttons. Its own texts are what the player reads for a problem no mediator explains.
/// </summary>
public static class AdressableProblemsWindowTemplate
{
    public const string HeaderTerm = "common/content_problem_header";
    public const string TextTerm = "common/content_problem_text";

    public static GameObject Build()
    {
        var view = new AdressableProblemsWindow();
        var root = WindowChrome.Root(nameof(AdressableProblemsWindow)).Add(view);
        var panel = root.Panel(LocalizedTerm.Get(HeaderTerm), new Vector2(1180, 800), out var content, out var buttons, out var title);
        panel.CloseButton(out var close);
        Image? picture = null;
        Label? body = null;
        GameObject? progress = null;
        content.Child("Picture", p => p.Anchor(AnchorPreset.Top).Size(190, 190).Position(0, -6).Image(NoSignalPicture.Sprite, Color.White, raycastTarget: false).Hold<Image>(v => picture = v));
        content.Child("Text", t => t.Stretch(0, 70, 0, 210).Do(area => area.Message("Message", LocalizedTerm.Get(TextTerm), out body)));
        content.Child("Progress", p =>
        {
            p.Anchor(AnchorPreset.StretchBottom).Size(-120, 56).Position(0, 0).Image(UISkin.Picture("progress_bg", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false)
                .Child("Fill", f => f.Stretch(6, 6, 6, 6).Image(UISkin.Picture("progress_fill_green", UIKit.Pill), Color.White, ImageType.Sliced, raycastTarget: false).Fill(FillMethod.Horizontal, 0.35f));
            progress = p.GameObject;
        });
        buttons.SkinButton("RetryButton", LocalizedTerm.Get(NoWiFiWindowTemplate.RetryTerm), "green", out var retry, out _, 420f);
        var noSpace = UISkin.Icon(InterfaceAtlases.Skin, "cross");
        view.m_viewModel = new AddressableProblemsViewModel
        {
            m_headerText = title,
            m_bodyText = body,
            m_picture = picture,
            m_retryButton = retry,
            m_closeButton = close,
            m_progressBar = progress,
            m_problemViews =
            {
                new AddressableProblemViewData { m_problemType = AdressableProblemType.NoInternet, m_picture = NoSignalPicture.Sprite },
                new AddressableProblemViewData { m_problemType = AdressableProblemType.NoInternetLast, m_picture = NoSignalPicture.Sprite },
                new AddressableProblemViewData { m_problemType = AdressableProblemType.NoSpace, m_picture = noSpace },
                new AddressableProblemViewData { m_problemType = AdressableProblemType.Updating, m_picture = UISkin.Icon(InterfaceAtlases.Skin, "timer_icon") },
            },
        };
        return root;
    }
}
