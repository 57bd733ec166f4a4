using System.Numerics;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.Remote;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.UI.Popups;
using Spades.Framework.Variables;
using Spades.Frontend.Art;
using Spades.Frontend.Settings;
using Spades.Frontend.Settings.Screens;
using Spades.Frontend.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.App.Composition;

/// <summary>
/// The front end's popups and their look: the generic popup, the settings with their languages
/// and the support form. Each is a popup state, so back closes one at a time; the settings state
/// is what a settings button activates.
/// </summary>
public sealed class SettingsScreens
{
    /// <param name="level">The player level the support mail reports.</param>
    /// <param name="deviceId">The local installation's id, the support mail's device id.</param>
    public SettingsScreens(FrameServices frame, Interface ui, IGameHost host, LocalizationSystem localization, PlayerSettings settings,
        RemoteRecords remote, EndpointsConfig endpoints, PlatformParts platform, IntVariable level, Func<string> deviceId,
        string appId, string version)
    {
        var uiSystem = ui.UiSystem;
        Kit = new FrontendUiKit(ui.Text, ui.Fonts, FrontendArt.Paint(ui.Sprites), frame.Facade, localization.CurrentLanguage,
            frame.Tweens, frame.Scheduler);

        // The app's one generic popup; passive, so a popup it opens over stays in place beneath it.
        PopupState = new UIStatePassivePopup("GenericPopup", uiSystem);
        GenericPopup = new GenericPopupBuilder(Kit).Build(PopupState, PopupOpen);
        PopupClose.Subscribe(() =>
        {
            if (ReferenceEquals(uiSystem.CurrentState, PopupState)) uiSystem.OnBack();
        });

        SettingsState = new UIStatePopup("Settings", uiSystem);
        LanguagesState = new UIStatePopup("Languages", uiSystem);
        SupportState = new UIStatePopup("Support", uiSystem);

        // The support record is remote; it joins the others before remote configuration is made.
        SupportMessages = new SupportMessageConfigurable(frame.Dispatcher, remote.Feed,
            FrontendRecordFile.Load<SupportMessageData>(SupportMessageConfigurable.DefaultFile));
        Endpoints = new EndpointsConfigVariable(frame.Dispatcher, remote.Feed, endpoints);
        remote.Include([SupportMessages, Endpoints]);

        Settings = new SettingsScreenBuilder(Kit).Build(SettingsState, settings, localization, LanguagesState, SupportState, SupportMessages,
            VersionTapped, version, openDebug: true);

        OfferedLanguages = LanguageOffer.Offered(localization.SupportedLanguages,
            language => localization.TextIn(UIButton_SelectLanguage.LabelKey(language), language), ui.Fonts.Regular);
        Languages = new LanguagesScreenBuilder(Kit).Build(LanguagesState, localization, OfferedLanguages);

        var graphics = platform.GraphicsVersion;
        Support = new SupportScreenBuilder(Kit, ui.Keyboard).Build(SupportState, new SupportScreenBuilder.Services(
            uiSystem, SupportMessages, localization.CurrentLanguage, PopupOpen, PopupClose, level,
            () => EndpointsConfigVariable.FromBus(frame.Facade)?.ContactEmail ?? endpoints.ContactEmail, platform.LinkOpener(frame.Dispatcher),
            SupportClientInfo.FromRuntime(appId, version, host, graphics, new string(graphics.Where(char.IsAsciiDigit).ToArray())),
            deviceId), out var supportScreen);
        SupportScreen = supportScreen;

        ui.Ui.Add(Settings.Root);
        ui.Ui.Add(Languages.Node);
        ui.Ui.Add(SupportScreen.Node);
        ui.Ui.Add(GenericPopup.Node);
    }

    public FrontendUiKit Kit { get; }

    /// <summary>The endpoints record; the support form and the debug menu ask the bus for it.</summary>
    public EndpointsConfigVariable Endpoints { get; }

    /// <summary>A round settings button at the top right corner of a screen's content; it opens the settings.</summary>
    /// <summary>Shows home's settings slot and makes it open the settings popup.</summary>
    public void AttachSettingsButton(Node slot)
    {
        slot.AddComponent(new UIStateButton(SettingsState));
        slot.SetActive(true);
    }

    /// <summary>Opens the generic popup: title key, message key and its buttons.</summary>
    public PopupEvent PopupOpen { get; } = new();

    /// <summary>Raised when a popup's last button has closed it.</summary>
    public SimpleEvent PopupClose { get; } = new();

    /// <summary>Each tap on the version label; the developer menu counts them.</summary>
    public SimpleEvent VersionTapped { get; } = new();

    public UIStatePassivePopup PopupState { get; }
    public UIBehaviour_GenericPopup GenericPopup { get; }

    /// <summary>The settings popup; a settings button activates it.</summary>
    public UIStatePopup SettingsState { get; }

    public UIStatePopup LanguagesState { get; }
    public UIStatePopup SupportState { get; }
    public SupportMessageConfigurable SupportMessages { get; }
    public SettingsScreen Settings { get; }
    public IReadOnlyList<SystemLanguage> OfferedLanguages { get; }
    public UIBehaviour_Languages Languages { get; }
    public UI_AdvancedSupportHandler Support { get; }
    public UIBehaviour SupportScreen { get; }
}
