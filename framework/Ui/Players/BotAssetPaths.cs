namespace Spades.Framework.Players;

/// <summary>Where the bots' design data lies under the assets folder.</summary>
public static class BotAssetPaths
{
    public const string Folder = "bots";
    public const string PlayersFile = "players.json";

    /// <summary>The "Nicknames" text resource: one name per line.</summary>
    public const string NicknamesFile = "Nicknames.txt";

    public static string Players(string assetsFolder) => Path.Combine(assetsFolder, Folder, PlayersFile);

    public static string Nicknames(string assetsFolder) => Path.Combine(assetsFolder, Folder, NicknamesFile);
}
