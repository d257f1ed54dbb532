namespace Lanternmoor.Game;

/// <summary>The timing of the personal offers, read from "offer_settings"; a buyer class the file leaves out has no cool-down.</summary>
public class OfferSettingsModel
{
    /// <summary>Every EventTime-th offer step is an event step.</summary>
    public int EventTime { get; set; }

    /// <summary>Percent, used until the first personal offer has been shown.</summary>
    public int FirstDiscount { get; set; }

    public CoolDownData? UnclassifiedCooldown { get; set; }

    public CoolDownData? MinnowCooldown { get; set; }

    public CoolDownData? DolphinCooldown { get; set; }

    public CoolDownData? WhaleCooldown { get; set; }

    public override string ToString() =>
        $"{{ EventTime: {EventTime}, FirstDiscount: {FirstDiscount}, UnclassifiedCooldown: {UnclassifiedCooldown}, MinnowCooldown: {MinnowCooldown}, DolphinCooldown: {DolphinCooldown}, WhaleCooldown: {WhaleCooldown} }}";
}
