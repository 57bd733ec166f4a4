/*
 * Logs the tournament service's calls in order and runs an interstitial's continuation straight
 * after logging it, so no flow waits.
 */
using Spades.Events.Tournaments;

namespace Spades.Events.Tests.Support;

internal sealed class RecordingGameLogic : ITournamentsGameLogic
{
    public List<string> Calls { get; } = [];

    public void ShowInterstitial(string placement, Action then)
    {
        Calls.Add("interstitial " + placement);
        then();
    }

    public void StartGame() => Calls.Add("start");

    public void ContinueAfterMatchCompleted() => Calls.Add("continue");
}
