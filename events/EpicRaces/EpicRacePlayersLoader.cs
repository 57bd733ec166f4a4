using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.Players;
using Spades.Platform.Ui.Imaging;

namespace Spades.Events.EpicRaces;

/// <summary>
/// The racers' names and pictures: racer 0 is the player, racers 1 to 4 bot profiles. The loads
/// are tasks the service waits for on the main thread; their results are handed back here.
/// </summary>
public sealed class EpicRacePlayersLoader
{
    public const string LocalPlayerNameKey = "you";

    private readonly EpicRacesSystem _system;
    private readonly Facade _facade;
    private RgbaImage?[] _photos = new RgbaImage?[EpicRacesSystem.Opponents];

    public EpicRacePlayersLoader(EpicRacesSystem system, Facade facade)
    {
        _system = system;
        _facade = facade;
    }

    /// <summary>Four new profiles with photos.</summary>
    public Task<List<LoadedPlayerData>> GeneratePlayers() =>
        _system.Config.MultiplePlayersLoaderEpicRace.GeneratePlayers(EpicRacesSystem.Opponents);

    /// <summary>The photos of the stored profiles.</summary>
    public Task<List<RgbaImage?>> LoadPlayers() =>
        _system.Config.MultiplePlayersLoaderEpicRace.LoadPlayers([.. _system.Data.Players ?? []]);

    public void SetPhotos(IReadOnlyList<RgbaImage?> photos)
    {
        _photos = new RgbaImage?[EpicRacesSystem.Opponents];
        for (var i = 0; i < Math.Min(photos.Count, _photos.Length); i++) _photos[i] = photos[i];
        _system.AvatarChanged();
    }

    public string GetPlayerName(int racer)
    {
        if (racer == 0) return _facade.Localize(LocalPlayerNameKey);
        var players = _system.Data.Players;
        return players != null && racer - 1 < players.Length && racer > 0 ? players[racer - 1]?.Name ?? "" : "";
    }

    public RgbaImage? GetPlayerPhoto(int racer)
    {
        if (racer == 0) return _system.Config.LocalPlayerPic?.Invoke();
        return racer > 0 && racer - 1 < _photos.Length ? _photos[racer - 1] : null;
    }
}
