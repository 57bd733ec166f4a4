namespace Spades.Events.Tournaments;

/// <summary>What the tournament needs of the card game.</summary>
public interface ITournamentsGameLogic
{
    /// <summary>Runs <paramref name="then"/> after the interstitial, or at once when none shows.</summary>
    void ShowInterstitial(string placement, Action then);

    void StartGame();

    void ContinueAfterMatchCompleted();
}
