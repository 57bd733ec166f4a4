namespace Spades.Services.Companion;

/// <summary>The player's standing with the rewards companion service.</summary>
public enum UserStatus_Lumelo
{
    Unknown = 0,
    Lumelo = 1,
    Restricted = 2,
    Banned = 3,
}
