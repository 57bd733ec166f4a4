using System.Globalization;
using System.Text;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Meta.Stats;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Profile;

/// <summary>
/// One profile statistic as text: a counter, a counter with its win rate, a rate alone, or the
/// strip of the ten most recent games ("|W|", "|L|", "|?|" newest first). Follows every save of
/// the statistics.
/// </summary>
public sealed class UIView_GameStat(Stats stat, ITextDisplay statView, StatsDataVariable statsDataVariable) : UIBehaviour_Component
{
    public const int StripLength = 10;
    public const string RateFormat = "{0} <color=#FFFCBB>({1})</color>";

    public Stats Stat => stat;

    public ITextDisplay StatView => statView;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(statsDataVariable, ReloadView);
        ReloadView();
    }

    public void ReloadView() => statView.Text = TextOf(stat, statsDataVariable.Value);

    public static string TextOf(Stats stat, StatsData data) => stat switch
    {
        Stats.GamesResults => Strip(data.GamesResults),
        Stats.GamesPlayed => Counter(data.GamesPlayed),
        Stats.GamesWon => WithRate(data.GamesWon, data.GamesPlayed),
        Stats.RoundsPlayed => Counter(data.RoundsPlayed),
        Stats.RoundsWon => WithRate(data.RoundsWon, data.RoundsPlayed),
        Stats.HighestScore => Counter(data.HighestScore),
        Stats.NilsPlayed => Counter(data.NilsPlayed),
        Stats.NilsWon => GetCompletion(data.NilsWon, data.NilsPlayed),
        Stats.Shutouts => Counter(data.Shutouts),
        Stats.BlindNilsPlayed => Counter(data.BlindNilsPlayed),
        Stats.BlindNilsWon => GetCompletion(data.BlindNilsWon, data.BlindNilsPlayed),
        _ => throw new ArgumentOutOfRangeException(nameof(stat), stat, null),
    };

    /// <summary>"0%" of nothing; otherwise the share in whole percent, in single precision and the current culture.</summary>
    public static string GetCompletion(int stat, int total) =>
        total == 0 ? "0%" : string.Format(CultureInfo.CurrentCulture, "{0:N0}%", stat / (float)total * 100f);

    private static string Counter(int value) => string.Format(CultureInfo.CurrentCulture, "{0}", value);

    private static string WithRate(int won, int played) => string.Format(CultureInfo.CurrentCulture, RateFormat, won, GetCompletion(won, played));

    private static string Strip(List<bool>? results)
    {
        var strip = new StringBuilder(StripLength * 3);
        for (var i = 0; i < StripLength; i++)
        {
            var piece = results is not null && i < results.Count ? (results[i] ? 'W' : 'L') : '?';
            strip.Append('|').Append(piece).Append('|');
        }
        return strip.ToString();
    }
}
