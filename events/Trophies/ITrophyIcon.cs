namespace Spades.Events.Trophies;

/// <summary>A definition with an icon: the sprite name of the cup or medal it shows.</summary>
public interface ITrophyIcon
{
    string Icon { get; }
}
