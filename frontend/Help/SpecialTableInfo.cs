using Spades.Engine.Model;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Help;

/// <summary>What the help popups show of a special table: its icon, its name and its rules.</summary>
public sealed record SpecialTableInfo(GameType GameType, Sprite Icon, string NameKey, string DescriptionKey)
{
    /// <summary>The four special tables, in the order the game offers them.</summary>
    public static readonly IReadOnlyList<GameType> Tables = [GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo];

    /// <summary>The table's name as the special tables screen writes it.</summary>
    public static string NameKeyOf(GameType gameType) => gameType switch
    {
        GameType.JokerJokerDeuce => "table_joker_joker_deuce",
        GameType.JokerJokerDeuceDeuce => "table_joker_joker_deuce_deuce",
        _ => "table_" + gameType.ToString().ToLowerInvariant(),
    };

    public static string DescriptionKeyOf(GameType gameType) => "table_description_" + gameType.ToString().ToLowerInvariant();
}
