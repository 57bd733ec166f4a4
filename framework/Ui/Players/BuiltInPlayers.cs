using Spades.Platform.Logging;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Art.Players;

namespace Spades.Framework.Players;

/// <summary>
/// The profile list built into the app, with pictures painted in code. A missing or broken list
/// file leaves a short list of its own, so the built-in path always has a profile to give.
/// </summary>
public sealed class BuiltInPlayers
{
    /// <summary>Pictures are looked up as resources under this prefix plus the photo id.</summary>
    public const string PicturePrefix = "Players/";

    private static readonly PlayerInfo[] Fallback =
    [
        new() { Name = "Ace", Photo = "fallback_01" },
        new() { Name = "Dealer", Photo = "fallback_02" },
        new() { Name = "Lucky", Photo = "fallback_03" },
    ];

    private readonly Dictionary<string, RgbaImage> _pictures = new(StringComparer.Ordinal);
    private readonly HashSet<string> _photoIds;

    public BuiltInPlayers(IReadOnlyList<PlayerInfo> players)
    {
        Players = players.Count > 0 ? players : Fallback;
        _photoIds = Players.Select(p => p.Photo).ToHashSet(StringComparer.Ordinal);
    }

    public IReadOnlyList<PlayerInfo> Players { get; }

    public static BuiltInPlayers Load(string assetsFolder)
    {
        var path = BotAssetPaths.Players(assetsFolder);
        try
        {
            if (PlayersListReader.TryRead(File.ReadAllText(path), out var players, out var error)) return new BuiltInPlayers(players);
            Log.Error(PlayersListReader.Channel, $"Built-in profile list {path} is unusable ({error}); using {Fallback.Length} fallback profiles");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error(PlayersListReader.Channel, $"Built-in profile list {path} is unreadable ({e.Message}); using {Fallback.Length} fallback profiles");
        }
        return new BuiltInPlayers([]);
    }

    public bool HasPhoto(string photoId) => _photoIds.Contains(photoId);

    /// <summary>The picture of a built-in photo id, painted once and kept.</summary>
    public RgbaImage GetPicture(string photoId)
    {
        var key = PicturePrefix + photoId;
        if (!_pictures.TryGetValue(key, out var picture)) _pictures[key] = picture = AvatarPainter.Paint(photoId);
        return picture;
    }
}
