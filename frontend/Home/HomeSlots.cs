using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Home;

/// <summary>
/// The places on home that later screens fill. Each container starts hidden (unless noted); the
/// issue that fills it adds its views and shows it.
/// </summary>
public sealed record HomeSlots
{
    /// <summary>Behind the home content, on the environment canvas: the home decorations.</summary>
    public required Node Decorations { get; init; }

    /// <summary>The player's picture and level in the top bar (shown); its button opens the profile once that screen exists.</summary>
    public required Node Profile { get; init; }

    /// <summary>The tickets read-out in the top bar (shown while the events hub is on); the tickets counter view replaces its content.</summary>
    public required Node TicketsCounter { get; init; }

    /// <summary>The round settings button at the top right; hidden until the settings screen exists.</summary>
    public required Node SettingsButton { get; init; }

    /// <summary>The free gift, under the top bar on the right.</summary>
    public required Node FreeGift { get; init; }

    /// <summary>The free spades and free tickets buttons, under the top bar on the left.</summary>
    public required Node FreeRewards { get; init; }

    /// <summary>The how-to-play button, beside the casual table.</summary>
    public required Node HowToPlay { get; init; }

    /// <summary>The leagues layout's room cards (shown with that layout once filled).</summary>
    public required Node LeaguesMain { get; init; }

    /// <summary>The hub's strip of items, in list order; the events hub list orders them.</summary>
    public required Node HubList { get; init; }

    /// <summary>The hub items without an entry yet: leagues, tournaments and epic races (each with a "play" child).</summary>
    public required Node LeaguesItem { get; init; }
    public required Node TournamentsItem { get; init; }
    public required Node EpicRacesItem { get; init; }
}
