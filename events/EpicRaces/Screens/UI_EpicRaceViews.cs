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
    Func<int, Sprite?> picture, Sprite localHolder, Sprite holder, Rgba localText, Rgba text) : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        race.OnPlayersScoresChanged += UpdateView;
        race.OnLoadingStateChanged += UpdateView;
        UpdateView();
    }

    protected override void Deactivated()
    {
        race.OnPlayersScoresChanged -= UpdateView;
        race.OnLoadingStateChanged -= UpdateView;
        base.Deactivated();
    }

    public void UpdateView()
    {
        if (race.IsLoading || race.Data.PlayersScores is not { Length: EpicRacesSystem.Racers } scores) return;
        if (race.SortedPlayers == null) race.SortPlayers();
        var sorted = race.SortedPlayers ?? [];
        for (var i = 0; i < rows.Count && i < sorted.Length; i++)
        {
            var racer = sorted[i].Index;
            var row = rows[i];
            var local = racer == 0;
            row.Picture.Sprite = picture(racer);
            row.Name.Text = race.PlayersLoader.GetPlayerName(racer);
            row.Laps.Text = facade.Localize(EpicRaceScreenTexts.LapScoreKey, race.Laps(scores[racer]));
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
        race.Variables.Timer.OnUpdate += UpdateView;
        UpdateView();
    }

    protected override void Deactivated()
    {
        race.Variables.Timer.OnUpdate -= UpdateView;
        base.Deactivated();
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
/// between uses the locked face shows the time until it can be used again.
/// </summary>
public sealed class UI_EpicRaceBoosterView(EpicRacesSystem race, EpicRaceBooster booster, Node unlocked, Node locked, ITextDisplay lockedTimer)
    : UIBehaviour_Component
{
    protected override void Activated()
    {
        base.Activated();
        race.Variables.Timer.OnUpdate += UpdateView;
        booster.OnBoosterUsed += UpdateView;
        UpdateView();
    }

    protected override void Deactivated()
    {
        race.Variables.Timer.OnUpdate -= UpdateView;
        booster.OnBoosterUsed -= UpdateView;
        base.Deactivated();
    }

    public void UpdateView()
    {
        var offered = booster.IsOffered || booster.TutorialMode;
        var usable = booster.IsUsable || booster.TutorialMode;
        unlocked.SetActive(offered && usable);
        locked.SetActive(offered && !usable);
        if (offered && !usable) lockedTimer.Text = EpicRaceScreenTexts.Time(booster.TimeUntilUsable, 2);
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
