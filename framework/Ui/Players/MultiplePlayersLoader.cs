using Spades.Platform.Ui.Imaging;

namespace Spades.Framework.Players;

/// <summary>Several bot profiles at once, for the live events' opponents.</summary>
public sealed class MultiplePlayersLoader
{
    private readonly PlayersLoader _loader;

    public MultiplePlayersLoader(PlayersLoader loader) => _loader = loader;

    /// <summary>Profiles one after another, so that each avoids the names the previous ones took.</summary>
    public async Task<List<LoadedPlayerData>> GeneratePlayers(int count)
    {
        var players = new List<LoadedPlayerData>(Math.Max(count, 0));
        for (var i = 0; i < count; i++) players.Add(await _loader.GetPlayer());
        return players;
    }

    /// <summary>The photos of stored profiles, in their order; null where one cannot be had.</summary>
    public async Task<List<RgbaImage?>> LoadPlayers(IReadOnlyList<PlayerInfo> players)
    {
        var photos = await Task.WhenAll(players.Select(_loader.GetPlayerPhoto));
        return [.. photos];
    }
}
