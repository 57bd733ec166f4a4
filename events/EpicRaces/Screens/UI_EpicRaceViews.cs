using System.Globalization;
using Spades.Events.Common;
using Spades.Framework.Bus;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;

namespace Spades.Events.EpicRaces.Screens;

/// <summary>One standings row: picture, name, laps, and the holder that marks the player's own row.</summary>
public sealed record UI_EpicRacePlayerView_Spades(Image Picture, TextLabel Name, TextLabel Laps, Image Holder);

/// <summary>The standings, best first: each row's racer with its name and laps; the player's row in its own colours.</summary>
public sealed class UI_EpicRacePlayersView_Spades(EpicRacesSystem race, IReadOnlyList<UI_EpicRacePlayerView_Spades> rows, Facade facade,
    Func<int, Sprite?> picture, Sprite localHolder, Sprite holder, Rgba localText, Rgba text) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        Subscriptions.Add(() => Race.OnPlayersScoresChanged += Refresh, () => Race.OnPlayersScoresChanged -= Refresh);
        base.Activated();
    }

    protected override void UpdateView()
    {
        if (Race.Data.PlayersScores is not { Length: EpicRacesSystem.Racers } scores) return;
        if (Race.SortedPlayers == null) Race.SortPlayers();
        var sorted = Race.SortedPlayers ?? [];
        for (var i = 0; i < rows.Count && i < sorted.Length; i++)
        {
            var racer = sorted[i].Index;
            var row = rows[i];
            var local = racer == 0;
            row.Picture.Sprite = picture(racer);
            row.Name.Text = Race.PlayersLoader.GetPlayerName(racer);
            row.Laps.Text = facade.Localize(EpicRaceScreenTexts.LapScoreKey, Race.Laps(scores[racer]));
            row.Name.Color = local ? localText : text;
            row.Laps.Color = local ? localText : text;
            row.Holder.Sprite = local ? localHolder : holder;
        }
    }
}

/// <summary>The race clock's remaining time, limited to its largest units; empty once it passed.</summary>
public sealed class UI_EpicRaceTimerText_Spades(EpicRacesSystem race, ITextDisplay text, Facade facade) : UIBehaviour_Component
{
    public int TimerSize { get; init; } = 2;

    /// <summary>A text key wrapping the time ("{0}"); none shows the time alone.</summary>
    public string Context { get; init; } = "";

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => race.Variables.Timer.OnUpdate += UpdateView, () => race.Variables.Timer.OnUpdate -= UpdateView);
        UpdateView();
    }

    public void UpdateView()
    {
        var left = race.SecondsLeft;
        if (left < 0)
        {
            text.Text = "";
            return;
        }
        var time = EpicRaceScreenTexts.Time(TimeSpan.FromSeconds(left), TimerSize);
        text.Text = Context.Length > 0 ? facade.Localize(Context, time) : time;
    }
}

/// <summary>
/// The booster button: offered while more than five minutes of the race remain; while it waits
/// between uses the locked face shows instead, its timer counting down to the next use.
/// </summary>
public sealed class UI_EpicRaceBoosterView(EpicRacesSystem race, EpicRaceBooster booster, Node unlocked, Node locked) : UI_EpicRaceVisualElement(race)
{
    protected override void Activated()
    {
        Subscriptions.Add(() => Race.Variables.Timer.OnUpdate += Refresh, () => Race.Variables.Timer.OnUpdate -= Refresh);
        Subscriptions.Add(() => booster.OnBoosterUsed += Refresh, () => booster.OnBoosterUsed -= Refresh);
        base.Activated();
    }

    protected override void UpdateView()
    {
        var offered = booster.IsOffered || booster.TutorialMode;
        var usable = booster.IsUsable || booster.TutorialMode;
        unlocked.SetActive(offered && usable);
        locked.SetActive(offered && !usable);
    }

    protected override void FailedView()
    {
        unlocked.SetActive(false);
        locked.SetActive(false);
    }
}

/// <summary>The locked booster's count-down to its next use; at 0 it has the booster's buttons redrawn.</summary>
public sealed class UI_EpicRaceBoosterTimer(EpicRacesSystem race, EpicRaceBooster booster, ITextDisplay text, Action onReady) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        Subscriptions.Add(() => race.Variables.Timer.OnUpdate += UpdateView, () => race.Variables.Timer.OnUpdate -= UpdateView);
        UpdateView();
    }

    public void UpdateView()
    {
        var left = booster.TimeUntilUsable;
        if (left <= TimeSpan.Zero)
        {
            onReady();
            return;
        }
        text.Text = EpicRaceScreenTexts.Time(left, 2);
    }
}

/// <summary>The race screen's shared text rules.</summary>
public static class EpicRaceScreenTexts
{
    public const string LapScoreKey = "lap_score";
    public const string LoadingKey = "loading_internet_connection";

    /// <summary>Days, hours, minutes and seconds, the largest <paramref name="units"/> of them that are not all zero ahead.</summary>
    public static string Time(TimeSpan span, int units)
    {
        var parts = new (int Value, string Unit)[] { (span.Days, "d"), (span.Hours, "h"), (span.Minutes, "m"), (span.Seconds, "s") };
        var first = Array.FindIndex(parts, p => p.Value > 0);
        if (first < 0) first = parts.Length - 1;
        return string.Join(" ", parts.Skip(first).Take(Math.Max(1, units)).Select(p => p.Value.ToString(CultureInfo.InvariantCulture) + p.Unit));
    }
}
