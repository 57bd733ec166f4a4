namespace Spades.Framework.UI.Animations;

/// <summary>Where an added animation goes in its controller's sequence.</summary>
public enum OperationType
{
    Append = 0,
    Join = 1,
    Prepend = 2,
}
