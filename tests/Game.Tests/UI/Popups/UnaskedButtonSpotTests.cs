namespace Lanternmoor.Game.Tests.UI.Popups;

/// <summary>
/// Where a guarded button steps to when it stands on the last press: a free spot of its panel, never over what the
/// panel shows, counting the plates a content area as big as the panel holds (the crystal gift's energy and crystal
/// plates above its Watch button).
/// </summary>
public sealed class UnaskedButtonSpotTests : HostTests
{
    [Theory]
    [InlineData("a plate right above the button", -150f)]
    [InlineData("a plate further up", 100f)]
    public void A_button_off_the_press_never_lands_on_a_plate_of_the_panels_content(string where, float plateY)
    {
        RectTransform? plate = null;
        RectTransform? watch = null;
        var panel = UIBuilder.Element("Panel").Size(1000, 1000)
            .Child("Content", c => c.Stretch().Image(UIKit.White, Color.White)
                .Child("Plate", p => p.Anchor(AnchorPreset.Center).Size(600, 100).Position(0, plateY).Image(UIKit.White, Color.White)
                    .Child("Count", t => t.Stretch().Text("0/72", 40, Color.Black)).Do(x => plate = (RectTransform)x.GameObject.Transform)))
            .Child("Buttons", r => r.Anchor(AnchorPreset.Center).Size(440, 120).Position(0, -300)
                .Child("Watch", b => b.Stretch().Image(UIKit.White, Color.White).Button().Do(x => watch = (RectTransform)x.GameObject.Transform)));
        m_host.StepFrame();
        var button = watch!.WorldRect;

        var dy = UnaskedButtonGuard.FreeSpot(watch, button, button, (RectTransform)panel.GameObject.Transform);

        Assert.True(dy is not null, $"{where}: no spot");
        var at = Rect.MinMax(button.XMin, button.YMin + dy!.Value, button.XMax, button.YMax + dy.Value);
        Assert.False(at.Overlaps(plate!.WorldRect), $"{where}: the button moved to {at}, on the plate {plate.WorldRect}");
        Assert.False(at.Overlaps(button), $"{where}: the button stayed on the press at {at}");
    }
}
