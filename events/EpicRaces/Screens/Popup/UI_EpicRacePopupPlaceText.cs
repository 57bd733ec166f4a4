/*
 * Builds the finishing sentence in two lookups: the rank picks a key for the place's name, and the
 * localized name then fills the sentence's argument.
 */
using Spades.Events.Common;
using Spades.Events.EpicRaces.Game;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>"You finished ..." with the place's name.</summary>
public sealed class UI_EpicRacePopupPlaceText(UI_EpicRacePopup epicRacePopup, IReadOnlyList<EpicRacePopupState> states, ITextDisplay text,
    IReadOnlyList<string> ranks, Facade facade) : UI_EpicRacePopupTextBase(epicRacePopup, states, text)
{
    public const string Key = "you_finished_position";

    /// <summary>The places' names by 0-based rank.</summary>
    public static readonly IReadOnlyList<string> DefaultRanks = ["rank_name_1", "rank_name_2", "rank_name_3", "rank_name_4", "rank_name_5"];

    protected override string TextFor(EpicRacePopupData data)
    {
        // With the five default names, rank 1 gives "rank_name_2" and rank 7 would give
        // "rank_name_5"; an empty list leaves the name blank.
        var place = ranks.Count == 0 ? "" : facade.Localize(ranks[Math.Clamp(data.Rank, 0, ranks.Count - 1)]);
        // Capitalised last, so it also works when a translation starts with the place's name.
        return Capitalised(facade.Localize(Key, place));
    }
}
