/*
 * Turns a BuildInfoModel into one block of text and writes it to the window's label on each show.
 * ExecutShow calls InitText, which takes the record from the data model and passes it to the
 * static Text method. That method reads only its argument, so it can be called without an open
 * window. The close button plays its click, closes the window and then runs the caller's callback.
 */
using System.Text;

namespace Lanternmoor.Game;

/// <summary>
/// The logic of the build information window: one text of the record taken at the request (identifiers, versions,
/// debug flags, paying status, offer timings, the experiment). A release build shows only the last four characters
/// of the device identifier.
/// </summary>
public class BuildInfoWindowMediator : WindowMediator<BuildInfoWindowDataModel, IBuildInfoWindowViewModel>, IBuildInfoWindowMediator
{
    private const int ShownDeviceIdTail = 4;

    public BuildInfoWindowMediator(BuildInfoWindowDataModel dataModel, EventHolder eventHolder)
        : base(dataModel, eventHolder)
    {
    }

    public void ExecutShow() => InitText();

    public void OnCloseButtonClick()
    {
        m_viewModel?.Sounds?.OnButtonMouseClick();
        CloseThisWindow();

        // The callback runs after the close call and is left set here, so the data model still
        // holds it until it is written again.
        m_dataModel.OnWindowClosed?.Invoke();
    }

    public void InitText()
    {
        // When the label or the record is missing, the label's earlier text is left as it was.
        if (m_viewModel?.Text is { } label && m_dataModel.BuildInfo is { } info)
        {
            label.Text = Text(info);
        }
    }

    /// <summary>The window's text of a record.</summary>
    public static string Text(BuildInfoModel info)
    {
        // A debug build shows the whole identifier. In a release build "AB12CD34" becomes
        // "****CD34", and the number of stars is fixed, so it does not tell the real length. The
        // length test comes before the slice because taking four characters from the end of a
        // shorter string would throw; an identifier of four characters or fewer is therefore shown
        // as it is.
        var deviceId = info.IsDebugBuild || info.DeviceId.Length <= ShownDeviceIdTail ? info.DeviceId : "****" + info.DeviceId[^ShownDeviceIdTail..];
        // The labels are literal text and do not pass through localization, unlike the window's
        // title.
        var text = new StringBuilder()
            .Append("PlayFab:\n\nDevice Id: ").Append(deviceId)
            .Append("\nPlayFab Id: ").Append(info.PlayFabId)
            .Append("\nBuild version: ").Append(info.BuildVersion)
            .Append("\nBuild hash: ").Append(info.BuildHash)
            .Append("\n\nScenario version: ").Append(info.ScenarioVersion)
            .Append("\nIs only local scenario: ").Append(YesNo(info.IsOnlyLocalScenario))
            .Append("\nConfig name: ").Append(info.Config)
            .Append("\n\nDebug build: ").Append(YesNo(info.IsDebugBuild))
            .Append("\nDebug purchases: ").Append(YesNo(info.IsDebugPurchases))
            .Append("\n\n\nPaying status:\n\n")
            .Append(Format("Is Paying User: {0}\n", info.IsPayingUser))
            .Append(Format("Is Paying User (on session start): {0}\n", info.IsPayingUserOnSessionStart))
            .Append("\nOffer settings:\n\n")
            .Append(Format("Beginner offer time: {0} min\n", info.BeginnerOfferTime))
            .Append(Format("Delay after Beginner Offer (minnow): {0} min\n", info.PreDelayMinnow))
            .Append(Format("Delay after Beginner Offer (other): {0} min\n", info.PreDelayOther))
            .Append(Format("Minnow offer time: {0} min\n", info.MinnowOfferTime))
            .Append(Format("Minnow offer cooldown: {0} min\n", info.MinnowOfferCooldown))
            .Append(Format("Dolphin offer time: {0} min\n", info.DolphinOfferTime))
            .Append(Format("Dolphin offer cooldown: {0} min\n", info.DolphinOfferCooldown))
            .Append(Format("Whale offer time: {0} min\n", info.WhaleOfferTime))
            .Append(Format("Whale offer cooldown: {0} min\n", info.WhaleOfferCooldown))
            .Append(Format("Discount for first offer (dolphin/whale): {0}%\n", info.PersonalOfferStartDiscount))
            .Append("\nRemote config (A/B test) settings:\n\nCurrent experiment name: ").Append(info.RemoteConfigExperimentName)
            .Append("\nCurrent experiment group: ").Append(info.RemoteConfigExperimentGroup)
            .Append("\nEvent bags active: ").Append(YesNo(info.IsEventBagsActive))
            .Append("\nEvent flowers active: ").Append(YesNo(info.IsEventFlowersActive)).Append('\n');
        return text.ToString();
    }

    private static string YesNo(bool value) => value ? "yes" : "no";

    /// <summary>
    /// The invariant culture keeps numbers in the same form whatever the device's language. A bool
    /// passed here prints as True or False, not as the yes or no of YesNo.
    /// </summary>
    private static string Format(string format, object value) => string.Format(CultureInfo.InvariantCulture, format, value);
}
