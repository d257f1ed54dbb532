/*
 * Registers the windows for the profile, options, connection problems, account sync, cloud data
 * and updates. Most rows pair a view with a mediator and a template and open on an event, storing
 * its arguments in the row's model when there are some. Two rows, for the available upgrade and
 * the game mode, are old-style: they have neither a mediator nor a subscription, so no event
 * handled here opens them. The handlers only store callbacks and open windows; the choices behind
 * those callbacks stay with the code that raised the event.
 */
namespace Lanternmoor.Game;

/// <summary>The windows of the profile, the options, the connection, cloud data and updates.</summary>
public sealed partial class WindowTable
{
    private void AddProfileRows()
    {
        // The settings button's click event opens the window directly, so each raise of that event
        // counts as a request.
        Add<Options>(GlobalConst.UIOptionsPath).Mediator<OptionsMediator>().Template(OptionsTemplate.Build)
            .On((e, w) => e.SubscribeOnSettingButtonClickEvent(() => w.Open()));
        Add<OptionsProfile>(GlobalConst.UIOptionsProfilePath).Mediator<OptionsProfileMediator>().Template(OptionsProfileTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowOptionsProfileWindowEvent(() => w.Open()));
        Add<OptionsLanguage>(GlobalConst.UIOptionsLangueWindowPatch).Mediator<OptionsLangueMediator>().Template(OptionsLanguageTemplate.Build)
            .On((e, w) => e.SubscribeOnShowOptionsLanguageWindowEvent(() => w.Open()));
        Add<CreateProfile>(GlobalConst.UIICreateProfilWindowsPath).Mediator<OptionsCreateProfileMediator>().Template(CreateProfileTemplate.Build).KeepsSidePanels()
            .On((e, w) => e.SubscribeOnShowEnterNameWindowEvent(() => w.Open()));
        Add<ChooseAvatarWindow>(GlobalConst.UIChoosAvatarWindowPath).Mediator<ChooseAvatarWindowMediator>().Template(ChooseAvatarWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowChooseAvatarWindowEvent(() => w.Open()));

        Add<BuildInfoWindow, BuildInfoWindowDataModel>(GlobalConst.UIBuldInfoWindowPath).Mediator<BuildInfoWindowMediator>().Template(BuildInfoWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowBuildInfoWindowEvent((info, onClose) => w.Open(d =>
            {
                // This model is filled through members with field-style names, set from outside
                // the class, so renaming them there means changing this handler too.
                d.m_buildInfo = info;
                d.m_onWindowClosed = onClose;
            })));
        Add<NoWiFiWindow, NoWiFiRuntimeData>(GlobalConst.UINoWiFIWindowPath).Mediator<NoWiFiMediator>().Template(NoWiFiWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowNoConnectionWindowEvent((onRetry, onClose) => w.Open(d =>
            {
                // The event sends retry before close, the same order as in the resource problem
                // request below.
                d.OnRetryAction = onRetry;
                d.OnCloseAction = onClose;
            })));
        // Four mediators serve this one view, for no space, no connection, connection required and
        // updating. The template is wrapped in a lambda because it is called without arguments;
        // passing the method by name would need its full parameter list to fit the delegate, as C#
        // does not fill in optional parameters there.
        Add<AdressableProblemsWindow, AddressableProblemsRuntimeData>(GlobalConst.UIAddressablesProblemWindowPath)
            .Mediator<AddressableNoSpaceMediator>().Mediator<AddressableNoConnectionMediator>().Mediator<AddressableConnectionRequiredMediator>().Mediator<AddressableUpdatingMediator>()
            .Template(() => AdressableProblemsWindowTemplate.Build())
            .On((e, w) => e.SubscribeOnShowAdressableProblemWindowEvent((problem, onRetry, onClose) => w.Open(d =>
            {
                // The kind of problem is the only argument that tells one request from another, so
                // it must be set before the window can show the matching case.
                d.ProblemType = problem;
                d.OnRetryAction = onRetry;
                d.OnCloseAction = onClose;
            })));
        Add<RateUsWindow, RateUsWindowRuntimeData>(GlobalConst.UIRateUsWindowWindowPath).Mediator<RateUsWindowMediator>().Template(RateUsWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowRateUsWindowEvent(onClose => w.Open(d => d.OnCloseOrTriggeredAction = onClose)));
        // Syncing and overriding are separate windows with their own events and mediators, though
        // one class builds both templates.
        Add<FacebookSyncWindow>(GlobalConst.UIFaceBoockSyncWindowPath).Mediator<FacebookSyncWindowMediator>().Template(FacebookSyncTemplates.BuildSync)
            .On((e, w) => e.SubscribeOnShowFacebookSyncWidowEvent(() => w.Open()));
        Add<FacebookOverrideSyncWindow>(GlobalConst.UIFacebookOverrideSyncWindowPath).Mediator<FacebookOverrideSyncWindowMediatorm>().Template(FacebookSyncTemplates.BuildOverride)
            .On((e, w) => e.SubscribeOnShowFacebookOverrideSyncWidowEvent(() => w.Open()));
        Add<FacebookAttentionWindow>(GlobalConst.UIFaceBookAttentionWindowWindowPath).Mediator<FacebookAttentionWindowMediator>().Template(FacebookAttentionTemplate.Build)
            .On((e, w) => e.SubscribeOnShowFacebookAttentionWidowEvent(() => w.Open()));
        Add<ConfirmMessageWideWindow, ConfirmMessageWideWindowDataModel>(GlobalConst.UIConfirmMessageWideWindowPath).Mediator<ConfirmMessageWideWindowMediator>().Template(ConfirmMessageWideWindowTemplate.Build)
            .On((e, w) => e.SubscribeOnShowConfirmMessageWideWindowEvent((header, message, onOk, onCancel) => w.Open(d =>
            {
                d.Header = header;
                d.Message = message;
                // The third argument is the action for confirming and the fourth the one for
                // cancelling; exchanged, the window would carry out what the player refused.
                d.ConfirmAction = onOk;
                d.CancelAction = onCancel;
            })));
        Add<DataSourceSelectionWindow, DataSourceSelectionRuntimeData>(GlobalConst.UIDataSourceSelectionWindowPath).Mediator<DataSourceSelectionMediator>().Template(DataSourceSelectionTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDataSourceEvent((header, message, onLocal, onCloud) => w.Open(d =>
            {
                d.HeaderText = header;
                d.MessageText = message;
                d.OnLocalSaveAction = onLocal;
                // OnSourceAction takes the callback for the cloud copy; its name does not say so,
                // but its counterpart above takes the one for the local save.
                d.OnSourceAction = onCloud;
            })));
        // The upload window gets texts but no callbacks, so the requester is not told through this
        // model how the upload ended.
        Add<DataUploadToCloudWindow, DataUploadToCloudRuntimeData>(GlobalConst.UIDataUploadToCloudWindowPath).Mediator<DataUploadToCloudMediator>().Template(DataUploadToCloudTemplate.Build)
            .On((e, w) => e.SubscribeOnShowDataUploadToCloudEvent((header, message) => w.Open(d =>
            {
                d.HeaderText = header;
                d.MessageText = message;
            })));
        // Old-style rows take their path from the template class, here and in the next row, and
        // not from GlobalConst as the other rows do.
        Add<UpgradeAvailableWindow>(UpgradeAvailableTemplate.Path).OldStyle().Template(UpgradeAvailableTemplate.Build);
        Add<GameModeSelect>(GameModeSelectTemplate.Path).OldStyle().Template(GameModeSelectTemplate.Build);
        Add<AutoUpdateWarningWindow, AutoUpdateWarningRuntimeData>(GlobalConst.UIAutoUpdateWarningWindowPath).Mediator<AutoUpdateWarningMediator>().Template(AutoUpdateWarningTemplate.Build)
            .On((e, w) => e.SubscribeOnShowAutoUpdateWarningWindowEvent(onInstall => w.Open(d => d.OnInstallButtonClick = onInstall)));
        Add<AutoUpdateConfirmWindow, AutoUpdateConfirmRuntimeData>(GlobalConst.UIAutoUpdateConfirmWindowPath).Mediator<AutoUpdateConfirmMediator>().Template(AutoUpdateConfirmTemplate.Build)
            .On((e, w) => e.SubscribeOnShowAutoUpdateConfirmWindowEvent((minutes, onClaim) => w.Open(d =>
            {
                d.OnClaimButtonClickAction = onClaim;
                // The number is stored in minutes without conversion: a request with 30 gives 30.
                // A requester that counts in seconds or hours has to convert first.
                d.RewardedEnergyDurationInMinutes = minutes;
            })));
    }
}
