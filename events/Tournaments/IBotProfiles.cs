using Spades.Framework.Players;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.Tournaments;

/// <summary>Where the bracket's bot profiles come from; either task may end with none.</summary>
public interface IBotProfiles
{
    Task<LoadedPlayerData?> GetPlayer();

    Task<RgbaImage?> GetPlayerPhoto(PlayerInfo player);
}
