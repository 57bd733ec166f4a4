namespace Spades.Frontend.Leagues;

/// <summary>A room's play button as the room card binds it: the league, the room and its entry price.</summary>
public interface ILeagueRoomButton
{
    void Initialize(int leagueId, int roomIndex, int cost);
}
