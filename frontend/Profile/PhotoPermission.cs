namespace Spades.Frontend.Profile;

/// <summary>The answer to the gallery's read permission for pictures.</summary>
public enum PhotoPermission
{
    Granted,
    Denied,

    /// <summary>Not decided yet: the system asks the player when the gallery opens.</summary>
    ShouldAsk,
}
