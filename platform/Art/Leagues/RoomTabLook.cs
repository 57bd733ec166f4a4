namespace Spades.Platform.Art.Leagues;

/// <summary>The three looks of a room tab.</summary>
public enum RoomTabLook
{
    Regular,
    Selected,
    NotSelected,
}
