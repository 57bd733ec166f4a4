using Spades.Engine.Model;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Help;

/// <summary>What the help popups show of a special table: its icon, its name and its rules.</summary>
public sealed record SpecialTableInfo(GameType GameType, Sprite Icon, string NameKey, string DescriptionKey)
{
    /// <summary>The four special tables, in the order the game offers them.</summary>
    public static readonly IReadOnlyList<GameType> Tables = [GameType.Jokers, GameType.JokerJokerDeuce, GameType.JokerJokerDeuceDeuce, GameType.Solo];

    public static string NameKeyOf(GameType gameType) => "table_name_" + gameType.ToString().ToLowerInvariant();

    public static string DescriptionKeyOf(GameType gameType) => "table_description_" + gameType.ToString().ToLowerInvariant();
}
