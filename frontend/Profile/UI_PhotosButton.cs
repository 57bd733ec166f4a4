/*
 * Lets the player replace the profile picture, from the click to the stored result. PickImage
 * checks the permission and then either opens the settings popup or asks the library for a path,
 * which arrives in a callback and goes to GetImage. GetImage has PhotoImport load the file and
 * either shows a refusal or assigns and saves the picture. Refusal texts pass through
 * RefusalMessage and Format for localization, and ShowRefusal keeps the text, its view and its
 * node in step.
 */
using System.Globalization;
using Spades.Framework.Bus;
using Spades.Framework.Events;
using Spades.Framework.Localization;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Platform.Logging;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Services.Analytics;

namespace Spades.Frontend.Profile;

/// <summary>
/// The button that sets a new picture: it asks the gallery for one picture, makes the 512 x 512
/// square of it and stores it. A refused file leaves the old picture and says why on the screen;
/// a denied permission offers the system settings instead.
/// </summary>
public sealed class UI_PhotosButton : _ButtonElement
{
    public const string Channel = LogChannels.Profile;
    public const string PermissionTitleKey = "permission_denied";
    public const string PermissionMessageKey = "photos_permission_denied_info";
    public const string CloseKey = "close";
    public const string OpenSettingsKey = "open_settings";
    public const double OpenSettingsCloseDelay = 0.1;

    private readonly Texture2DVariable _profilePic;
    private readonly PopupEvent _popupOpenEvent;
    private readonly SimpleEvent _popUpClose;
    private readonly AnalyticsHandler _analyticsHandler;
    private readonly IPhotoLibrary _library;
    private readonly PhotoImport _import;
    private readonly Scheduler _scheduler;
    private readonly Facade _facade;

    public UI_PhotosButton(Texture2DVariable profilePic, PopupEvent popupOpenEvent, SimpleEvent popUpClose, AnalyticsHandler analyticsHandler,
        IPhotoLibrary library, PhotoImport import, Scheduler scheduler, Facade facade)
    {
        _profilePic = profilePic;
        _popupOpenEvent = popupOpenEvent;
        _popUpClose = popUpClose;
        _analyticsHandler = analyticsHandler;
        _library = library;
        _import = import;
        _scheduler = scheduler;
        _facade = facade;
    }

    /// <summary>Where a refusal is told; hidden again when the screen closes or a picture is taken.</summary>
    public ITextDisplay? RefusalView { get; init; }
    public Node? RefusalNode { get; init; }

    /// <summary>The refusal told last, as shown; empty while there is none.</summary>
    public string RefusalText { get; private set; } = "";

    public override void OnButtonClick() => PickImage();

    protected override void Activated()
    {
        base.Activated();
        // Clears a refusal left from an earlier activation, so the button starts without an old
        // message.
        ShowRefusal("");
    }

    public void PickImage()
    {
        // Only Denied stops here; any other permission state goes on to the library's picker.
        if (_library.CheckPermission() == PhotoPermission.Denied)
        {
            ShowPermissionPopup();
            return;
        }
        _library.PickImage(path =>
        {
            // A null path means nothing was picked, so the picture and any refusal already on
            // screen stay as they are.
            if (path is not null) GetImage(path);
        });
    }

    public void ShowPermissionPopup() => _popupOpenEvent.Invoke(PermissionTitleKey, PermissionMessageKey,
    [
        new GenericPopupButton(CloseKey, _popUpClose.Invoke, GenericButtonColor.None),
        new GenericPopupButton(OpenSettingsKey, () =>
        {
            _library.OpenAppSettings();
            // The popup is closed through the scheduler, after the settings have been requested,
            // and not in the same call.
            _scheduler.CallAfter(OpenSettingsCloseDelay, _popUpClose.Invoke);
        }, GenericButtonColor.None),
    ]);

    /// <summary>Takes the picture at the path, or tells why not and keeps the old one.</summary>
    public bool GetImage(string path)
    {
        // A null Picture is the sign of failure; Refusal and Detail then carry the reason.
        // Returning early leaves _profilePic untouched.
        var result = _import.Load(path);
        if (result.Picture is null)
        {
            Log.Warning(Channel, $"Picture {path} refused: {result.Refusal}{(result.Detail is null ? "" : " (" + result.Detail + ")")}");
            ShowRefusal(RefusalMessage(result));
            return false;
        }
        ShowRefusal("");
        // Assigned before saving, so a failed save still leaves the new picture in the variable
        // for this session. That case is logged, but the change event is still sent and the method
        // returns true.
        _profilePic.Value = result.Picture;
        if (!_profilePic.Save()) Log.Error(Channel, "The new picture could not be saved; it shows until the game ends");
        _analyticsHandler.SendProfilePicChangedEvent();
        return true;
    }

    /// <summary>
    /// Chooses the message key and its numbers. The byte limit is turned into whole mebibytes by
    /// integer division, so a limit of 1,572,864 bytes would read as 1. Any reason without its own
    /// case gets the unreadable message.
    /// </summary>
    private string RefusalMessage(PhotoImportResult result) => result.Refusal switch
    {
        PhotoRefusal.FileTooLarge => Format("picture_refused_too_large_file", PhotoImport.MaxFileBytes / (1024 * 1024)),
        PhotoRefusal.TooManyPixels => Format("picture_refused_too_many_pixels", result.Width, result.Height, PhotoImport.MaxSide),
        PhotoRefusal.NotAnImage => Format("picture_refused_not_image"),
        PhotoRefusal.Missing => Format("picture_refused_missing"),
        _ => Format("picture_refused_unreadable"),
    };

    /// <summary>
    /// Falls back to the key itself when localization returns null or has no handler, so a refusal
    /// always has some text. Without values the text skips string.Format, so braces in it are left
    /// alone; with values, a key used as fallback has no placeholders and comes out unchanged.
    /// </summary>
    private string Format(string key, params object[] values)
    {
        string text;
        try
        {
            text = _facade.Execute<string>(LocalizationCommands.Localize, key) ?? key;
        }
        catch (CommandHasNoHandler)
        {
            text = key;
        }
        return values.Length == 0 ? text : string.Format(CultureInfo.CurrentCulture, text, values);
    }

    /// <summary>
    /// An empty text means no refusal: it blanks the view and hides the node. The text is kept in
    /// RefusalText even when neither view is given.
    /// </summary>
    private void ShowRefusal(string text)
    {
        RefusalText = text;
        if (RefusalView is not null) RefusalView.Text = text;
        RefusalNode?.SetActive(text.Length > 0);
    }
}
