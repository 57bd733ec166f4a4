/*
 * Hands out numbered bot profiles through tasks that are already complete, so callers need no
 * frames to pass, and counts the requests for profiles and photos.
 */
using Spades.Events.Tournaments;
using Spades.Framework.Players;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.Tests.Support;

/// <summary>Bot profiles at once, or none for the first few requests as an offline device answers.</summary>
internal sealed class FakeProfiles : IBotProfiles
{
    private int _next;

    /// <summary>
    /// Counts down by one per failed request. With 2, the first two requests give null and the
    /// third gives Bot01, since failures use up no number.
    /// </summary>
    public int Failures { get; set; }

    public int Requests { get; private set; }

    public int PhotoRequests { get; private set; }

    public Task<LoadedPlayerData?> GetPlayer()
    {
        Requests++;
        if (Failures > 0)
        {
            Failures--;
            return Task.FromResult<LoadedPlayerData?>(null);
        }
        _next++;
        return Task.FromResult<LoadedPlayerData?>(new LoadedPlayerData(new PlayerInfo { Name = $"Bot{_next:00}", Photo = $"bot_{_next:00}" }, new RgbaImage(2, 2)));
    }

    public Task<RgbaImage?> GetPlayerPhoto(PlayerInfo player)
    {
        PhotoRequests++;
        return Task.FromResult<RgbaImage?>(new RgbaImage(2, 2));
    }
}
