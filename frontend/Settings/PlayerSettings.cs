using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Frontend.Settings;

/// <summary>
/// The player's ten persisted game settings. Their names are fixed: the first-run defaults and
/// the settings screen find the variables by them.
/// </summary>
public sealed class PlayerSettings
{
    public const string Sounds = "sounds";
    public const string Music = "music";
    public const string Vibrations = "vibrations";
    public const string WinningScore250 = "winning_score_250";
    public const string BidSuggestion = "bid_suggestion";
    public const string MercyRule = "mercy_rule";
    public const string SandbagPenalty = "sandbag_penalty";
    public const string CardSortingLowFirst = "card_sorting_low_first";
    public const string ConfirmCard = "confirm_card";
    public const string EmotesTaunts = "emotes_taunts";

    public const string KeyPrefix = "PlayerData_Settings_";

    public static readonly IReadOnlyList<string> Names =
    [
        Sounds, Music, Vibrations, WinningScore250, BidSuggestion, MercyRule, SandbagPenalty,
        CardSortingLowFirst, ConfirmCard, EmotesTaunts,
    ];

    private readonly Dictionary<string, BoolVariable> _byName;

    /// <param name="defaults">The values a player has before any first-run defaults are written.</param>
    public PlayerSettings(Dispatcher dispatcher, SettingsDefaultsData? defaults = null)
    {
        var d = defaults ?? new SettingsDefaultsData();
        _byName = new Dictionary<string, BoolVariable>
        {
            [Sounds] = Make(dispatcher, Sounds, d.Sounds),
            [Music] = Make(dispatcher, Music, d.Music),
            [Vibrations] = Make(dispatcher, Vibrations, d.Vibrations),
            [WinningScore250] = Make(dispatcher, WinningScore250, d.WinningScore250),
            [BidSuggestion] = Make(dispatcher, BidSuggestion, d.BidSuggestion),
            [MercyRule] = Make(dispatcher, MercyRule, d.MercyRule),
            [SandbagPenalty] = Make(dispatcher, SandbagPenalty, d.SandbagPenalty),
            [CardSortingLowFirst] = Make(dispatcher, CardSortingLowFirst, d.CardSortingLowFirst),
            [ConfirmCard] = Make(dispatcher, ConfirmCard, d.ConfirmCard),
            [EmotesTaunts] = Make(dispatcher, EmotesTaunts, d.EmotesTaunts),
        };
    }

    public BoolVariable SoundsVariable => _byName[Sounds];
    public BoolVariable MusicVariable => _byName[Music];
    public BoolVariable VibrationsVariable => _byName[Vibrations];

    /// <summary>On: games end at 250 points instead of the table's usual score.</summary>
    public BoolVariable WinningScore250Variable => _byName[WinningScore250];

    /// <summary>On: the hint-bid power-up is offered.</summary>
    public BoolVariable BidSuggestionVariable => _byName[BidSuggestion];

    public BoolVariable MercyRuleVariable => _byName[MercyRule];
    public BoolVariable SandbagPenaltyVariable => _byName[SandbagPenalty];

    /// <summary>On: hands are sorted low to high.</summary>
    public BoolVariable CardSortingLowFirstVariable => _byName[CardSortingLowFirst];

    /// <summary>On: a first tap only selects a card, a second plays it.</summary>
    public BoolVariable ConfirmCardVariable => _byName[ConfirmCard];

    /// <summary>On: bots react with emotes and taunts, and the emote picker is shown.</summary>
    public BoolVariable EmotesTauntsVariable => _byName[EmotesTaunts];

    public IReadOnlyDictionary<string, BoolVariable> ByName => _byName;

    public IEnumerable<ISerialized> All => _byName.Values;

    /// <summary>The variable of a setting name, or null for a name that is not one of the ten.</summary>
    public BoolVariable? Get(string name) => _byName.GetValueOrDefault(name);

    private static BoolVariable Make(Dispatcher dispatcher, string name, bool value) => new(dispatcher, KeyPrefix + name, value);
}
