using Spades.Platform.Ui.Components;

namespace Spades.Events.Tournaments.Screens;

/// <summary>A bracket slot's name: unknown until the round is reached, "YOU" for the player's own slot.</summary>
public sealed class UI_TournamentPlayerName(TournamentsSystem tournamentsSystem, ITextDisplay text, int round, int index, Func<string, string> localize)
    : UI_TournamentTextElement(tournamentsSystem, text)
{
    public const string Unknown = "???";
    public const int MaxLength = 11;

    protected override void UpdateView() => SetText(NameOf(TournamentsSystem, ReachedRound, round, index, localize));

    public static string NameOf(TournamentsSystem system, int reachedRound, int round, int index, Func<string, string> localize)
    {
        if (reachedRound < round) return Unknown;
        var slot = system.GetPlayerIndex(index, round);
        if (slot == system.Data.PlayerIndex) return localize("you").ToUpperInvariant();
        var players = system.Data.TournamentPlayers;
        var name = slot >= 0 && slot < players.Length ? players[slot]?.Name ?? "" : "";
        return Shorten(name);
    }

    /// <summary>One line: a long name is cut and ends with a dot.</summary>
    public static string Shorten(string name) => name.Length <= MaxLength ? name : name[..(MaxLength - 1)].TrimEnd() + ".";
}
