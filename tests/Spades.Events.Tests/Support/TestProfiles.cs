using Spades.Framework.Players;
using Spades.Framework.Variables;

namespace Spades.Events.Tests.Support;

/// <summary>The landed bot-profile loader over a small built-in list; each profile takes half a second.</summary>
internal static class TestProfiles
{
    public static PlayersLoader Loader(EventsHost host, ScriptedRandom random) => new(host.Scheduler,
        new BuiltInPlayers([.. Enumerable.Range(1, 12).Select(i => new PlayerInfo { Name = $"Bot{i:00}", Photo = $"bot_{i:00}" })]),
        new ListVariable_String(host.Dispatcher, "played_players"), new ListVariable_String(host.Dispatcher, "played_players_local"),
        random, new NoImageDecoder());
}
