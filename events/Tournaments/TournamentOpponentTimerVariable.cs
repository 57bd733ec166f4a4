using Spades.Framework.Runtime;
using Spades.Framework.Timers;

namespace Spades.Events.Tournaments;

/// <summary>Holds the knockout opponent's play times and ticks once a second from start-up on.</summary>
public sealed class TournamentOpponentTimerVariable : TimerVariableBase<OpponentPlayTimes>
{
    public const string DefaultKey = "PlayerData_TournamentOpponentTimer";

    public TournamentOpponentTimerVariable(Dispatcher dispatcher, TimeUpdater timeUpdater, string key = DefaultKey)
        : base(dispatcher, key, timeUpdater) { }

    public event Action? OnUpdate;

    public override void Update() => OnUpdate?.Invoke();
}
