/*
 * Resolves a preview text by key in a fixed order: the English entry of a language table loaded
 * from CSV, then the built-in dictionary, then the key itself. The table is loaded once in the
 * constructor and not reread, so each Localize call is just lookups.
 */
using Spades.Framework.Localization;

namespace Spades.Table.Preview;

/// <summary>English texts for previews: the game's language table, with the table's own keys it lacks.</summary>
public sealed class PreviewTexts
{
    /// <summary>
    /// Placeholders are numbered by argument, not by reading order: with arguments 4, 4, 40, 10 the
    /// first scoring text ends in "4 x 10 = 40", so {2} is the total.
    /// </summary>
    private static readonly Dictionary<string, string> TableKeys = new()
    {
        ["them"] = "Them",
        ["tricks_bids"] = "Tricks / Bid",
        ["bags"] = "Bags",
        ["nil_bonus"] = "Nil bonus",
        ["round_points"] = "Round points",
        ["total_bags"] = "Total bags",
        ["sandbag_penalty"] = "Bag penalty",
        ["total_points"] = "Total points",
        ["scoring_info_tricks_equals_bid"] = "Your team bid {0} and took {1}: {0} x {3} = {2} points.",
        ["scoring_info_tricks_more_bid"] = "Your team bid {0} and took {1}: {0} x {4} = {3}, plus {5} bags = {2} points.",
        ["scoring_info_tricks_less_bid"] = "Your team bid {0} but took only {1}: -{0} x {3} = -{2} points.",
        ["scoring_info_player_nil_win"] = "Your nil held: {0} points.",
        ["scoring_info_player_nil_lose"] = "Your nil broke with {1} tricks: {0} points.",
        ["scoring_info_partner_nil_win"] = "Your partner's nil held: {0} points.",
        ["scoring_info_partner_nil_lose"] = "Your partner's nil broke with {1} tricks: {0} points.",
    };

    private readonly LanguageDataMap _table;

    public PreviewTexts(string localizationCsv)
    {
        _table = File.Exists(localizationCsv) ? LanguageDataMapParser.Load(localizationCsv) : LanguageDataMap.Empty;
    }

    public string Localize(string key)
    {
        // An empty English entry counts as missing and falls through to the built-in texts.
        if (_table.TryGetValue(key, SystemLanguage.English, out var text) && text.Length > 0) return text;
        return TableKeys.GetValueOrDefault(key, key);
    }
}
