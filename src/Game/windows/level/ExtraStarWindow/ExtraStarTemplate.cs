namespace Lanternmoor.Game;

/// <summary>
/// The extra-star cloud: on the cloud the big star (a tap on it starts the advertisement too) beside "+1 Star"
/// and a line on the offer, the close button on the rim, the advertisement button below; "Skip" under the cloud.
/// </summary>
public static class ExtraStarTemplate
{
    public static GameObject Build()
    {
        var view = new ExtraStarWindow();
        var vm = view.m_viewModel;
        var root = CloudOfferTemplate.RootWithCloud(view, vm, out var cloud);
        cloud.Child("Star", s => s.Anchor(AnchorPreset.Center).Size(230, 230).Position(-260, 70)
            .Image(UISkin.Picture("star_full"), Color.White).Button().Hold<Button>(b => vm.m_secondAdButton = b)
            .Do(x => vm.m_starObject = x.GameObject));
        cloud.Child("Text", t => t.Anchor(AnchorPreset.Center).Size(480, 230).Position(140, 70).Do(x => vm.m_textObject = x.GameObject)
            .Child("StarText", l => l.Anchor(AnchorPreset.Top).Size(480, 110).Position(0, 0).Text("+1", 76, UISkin.TitleText, bold: true).AutoSize(30, 76)
                .With<Label>(x => x.FontMaterial = UISkin.TitleMaterial).Hold<Label>(x => vm.m_starText = x))
            .Child("Offer", l => l.Anchor(AnchorPreset.Bottom).Size(480, 110).Position(0, 0)
                .Text(l.Term(LevelWindowTerms.ExtraStarOffer), 34, UISkin.DarkText).AutoSize(18, 34).With<Label>(x => x.Wrap = true)));
        CloudOfferTemplate.CloseButton(cloud, out var decorated, out vm.m_closeOfferButton);
        vm.m_decoratedButtonObject = decorated;
        CloudOfferTemplate.AdButtonArea(cloud, vm, -170);
        return CloudOfferTemplate.Finish(root, vm);
    }
}
