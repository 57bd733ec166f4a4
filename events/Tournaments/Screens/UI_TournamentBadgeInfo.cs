using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Tournaments.Screens;

/// <summary>
/// The badge of the running tournament (or the previous one): "badge_" and the name's suffix after
/// "tournament_name_", with its description when there is a text for it. A name of another form
/// leaves the badge as it is.
/// </summary>
public sealed class UI_TournamentBadgeInfo(TournamentsSystem tournamentsSystem, Image badge, Func<string, Sprite?> findSprite,
    Func<string, string> localize) : UI_TournamentImageElement(tournamentsSystem, badge)
{
    public const string NamePrefix = "tournament_name_";

    public bool Current { get; init; } = true;
    public ITextDisplay? Description { get; init; }

    public bool SubscribeToTournament { get; init; } = true;

    protected override bool FollowsTournament => SubscribeToTournament;

    /// <summary>The badge's suffix of a tournament name; null for a name without the prefix.</summary>
    public static string? Suffix(string? name) =>
        name != null && name.Contains(NamePrefix, StringComparison.Ordinal) ? name[(name.IndexOf(NamePrefix, StringComparison.Ordinal) + NamePrefix.Length)..] : null;

    protected override void UpdateView()
    {
        var name = Current ? TournamentsSystem.CurrentTournamentName : TournamentsSystem.GetPreviousTournamentName();
        if (Suffix(name) is not { } suffix) return;
        if (findSprite("badge_" + suffix) is { } sprite) SetSprite(sprite);
        if (Description != null) Description.Text = localize("badge_description_" + suffix);
    }
}
