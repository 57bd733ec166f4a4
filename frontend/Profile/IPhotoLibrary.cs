namespace Spades.Frontend.Profile;

/// <summary>The device's photo gallery: its read permission, the app's page in the system settings, and a picker for one picture.</summary>
public interface IPhotoLibrary
{
    PhotoPermission CheckPermission();

    void OpenAppSettings();

    /// <summary>Lets the player choose one picture; the callback gets its path, or none when the player gave up.</summary>
    void PickImage(Action<string?> picked);
}
