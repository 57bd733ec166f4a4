using System.Globalization;
using Spades.Framework.Text;
using Spades.Meta.Leagues;

namespace Spades.Frontend.Leagues;

/// <summary>The texts of a league room, shared by the room tabs and the room cards, and the tab layout's default room.</summary>
public static class LeagueRoomTexts
{
    /// <summary>The winning score; with the mercy rule, the losing score after it: 250 reads "250/-100".</summary>
    public static string Score(LeagueRoomData room)
    {
        var text = room.ScoreWin.ToString(CultureInfo.InvariantCulture);
        if (!room.MercyRule) return text;
        var losing = -(int)MathF.Truncate(room.ScoreWin / 2.5f);
        return text + "/" + losing.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The spades a won game pays, in the short form.</summary>
    public static string Prize(LeagueRoomData room) => ExtensionsSpades.ConvertSpadesToString(room.RewardSpades?.Won ?? 0);

    /// <summary>
    /// The last of the first <paramref name="tabs"/> rooms the player can pay for, scanning down from
    /// the last tab; the first room when none is affordable. Opening levels are the play button's business.
    /// </summary>
    public static int DefaultRoom(IReadOnlyList<LeagueRoomData> rooms, int tabs, long spades)
    {
        for (var i = Math.Min(tabs, rooms.Count) - 1; i >= 0; i--)
        {
            if (rooms[i].Cost <= spades) return i;
        }
        return 0;
    }
}
