using Spades.Framework.Device;
using Spades.Platform.Hosting;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Frontend.Profile;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.App.Composition;

/// <summary>
/// The player's profile: the name and the picture (kept as a PNG in the data folder), and the
/// profile screen with the statistics, opened from home's picture. The desktop's gallery is a
/// small popup that takes a typed path or a file dropped on the window.
/// </summary>
public sealed class Profile
{
    public const string NameKey = "PlayerData_PlayerName";
    public const string PictureFile = "profile_picture.png";

    public Profile(FrameServices frame, Interface ui, FrontendUiKit kit, PictureTexture picture, Progression progression, AnalyticsServices analytics,
        Home home, PlatformParts platform, Sprite avatar, DeviceServices device, IScreen screen)
    {
        var uiSystem = ui.UiSystem;
        Picture = picture;
        Name = new StringVariable(frame.Dispatcher, NameKey);
        State = new UIState("Profile", uiSystem);
        PickerState = new UIStatePopup("PhotoPicker", uiSystem);
        Library = new DesktopPhotoLibrary(PickerState);
        Screen = new ProfileScreenBuilder(kit, ProfileArt.Paint(ui.Sprites)).Build(new ProfileScreenBuilder.Services(uiSystem, State, PickerState,
            progression.Stats, progression.XpHandler, Name, picture, picture.Variable, home.PopupOpen, home.PopupClose, analytics.Handler, Library,
            new PhotoImport(platform.Images), platform.Keyboard, platform.FileDrops, avatar, Home.ProductName));
        // The screen keeps clear of the banner, shrinking into the safe area while one shows.
        Screen.Root.Find("content/frame")!.AddComponent(new SafeAreaFit(device.SafeArea, screen));
        ui.Ui.Add(Screen.Root);
        ui.Ui.Add(Screen.PickerRoot);

        // Home's picture in the top bar opens the profile, and shows the player's own picture.
        var slot = home.Screen.Slots.Profile;
        slot.AddComponent(new UIStateButton(State));
        if (slot.Find("photo") is { } photo && photo.GetComponent<Image>() is { } avatarImage)
        {
            avatarImage.RaycastTarget = true;
            var raw = photo.AddChild(new Platform.Ui.Nodes.Node("picture"));
            raw.Stretch();
            photo.AddComponent(new UI_UserProfilePicture(picture, raw.AddComponent(new RawImage { RaycastTarget = false })) { FallbackView = avatarImage });
        }
        ui.BackKeyScreenActions[State] = uiSystem.OnBack_Screen;
    }

    public StringVariable Name { get; }
    public PictureTexture Picture { get; }
    public UIState State { get; }
    public UIStatePopup PickerState { get; }
    public DesktopPhotoLibrary Library { get; }
    public ProfileScreen Screen { get; }

    public IEnumerable<ISerialized> Persisted => [Name];
}
