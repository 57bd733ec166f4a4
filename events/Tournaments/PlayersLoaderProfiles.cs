/*
 * Forwards both IBotProfiles calls to PlayersLoader, so the bracket can ask for bot profiles and
 * photos without knowing the loader that supplies them.
 */
using Spades.Framework.Players;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.Tournaments;

/// <summary>The bracket's profiles from the landed bot-profile loader.</summary>
public sealed class PlayersLoaderProfiles : IBotProfiles
{
    private readonly PlayersLoader _loader;

    public PlayersLoaderProfiles(PlayersLoader loader) => _loader = loader;

    public async Task<LoadedPlayerData?> GetPlayer() => await _loader.GetPlayer();

    public Task<RgbaImage?> GetPlayerPhoto(PlayerInfo player) => _loader.GetPlayerPhoto(player);
}
