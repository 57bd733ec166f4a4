/*
 * Builds a single popup that is refilled on each opening rather than one popup per table. Build
 * lays out the panel once, with a card fan for every table, and registers the screen for all the
 * given states. When it opens, the current UI state is matched to a game type, which selects the
 * texts and the visible fan. The Play button reads that same game type through a captured local.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.UI.Transitions;
using Spades.Frontend.Home;
using Spades.Frontend.Modes;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Match;

namespace Spades.App.Composition;

/// <summary>
/// A plain intro popup for the special tables until their own screens exist: the table's name,
/// cards and description, and a Play button that starts the table free (the intro's game costs
/// nothing). One popup serves the four intro states.
/// </summary>
public static class SpecialTableIntroStandIn
{
    public const int SortingOrder = 40;

    public static UIBehaviour Build(MatchUiKit kit, HomeScreenBuilder home, SpecialTablesBuilder tables, UISystem uiSystem,
        IReadOnlyDictionary<GameType, UIStatePopup> states, IMatchEntry match, ModeEntryServices entry, TweenEngine tweens)
    {
        var (root, content, frame) = kit.Screen("special_table_intro", SortingOrder, 0.62f);
        var panel = kit.Panel(frame, "panel", new Vector2(900, 1100), new Vector2(0, 30));
        kit.Ribbon(panel, "title", kit.Art.RibbonGold, new Vector2(640, 132), new Vector2(0, 550), out var title, null, MatchUiKit.Ink, 58);
        var fans = new Dictionary<GameType, Node>();
        foreach (var table in tables.Tables)
        {
            var fan = home.CardFan(panel, "cards_" + table.GameType, table.Cards, new Vector2(0, 210), 1.1f, 13f);
            fans[table.GameType] = fan;
        }
        var description = kit.Text(panel, "description", new Vector2(780, 260), new Vector2(0, -170), 48, MatchUiKit.Cream, bold: true);
        description.SetAutoSize(30, 48);
        // Shared by the two lambdas below: OnOpen writes it and Play reads it, so Play does
        // nothing while it is null.
        GameType? shown = null;
        kit.Button(panel, "play", "play", kit.Art.ButtonGreen, new Vector2(480, 150), new Vector2(0, -400), () =>
        {
            if (shown is not { } gameType) return;
            // The pattern above copied the game type into a local, so closing the popup first
            // cannot change which table starts.
            uiSystem.OnBack();
            entry.PrepareMainScreenForGame.Invoke();
            match.StartGame(gameType);
        }, 64);

        var screen = root.AddComponent(new UIBehaviour(uiSystem, content) { Transition = new FadeTransition(tweens) { Duration = 0.2f } });
        screen.ActiveStates.AddRange(states.Values);
        screen.OnOpen += () =>
        {
            // The cast to a nullable makes a failed match give null; without it, FirstOrDefault
            // would return the enum's zero value, which reads like a real table.
            shown = states.Where(s => ReferenceEquals(s.Value, uiSystem.CurrentState)).Select(s => (GameType?)s.Key).FirstOrDefault();
            if (tables.Tables.FirstOrDefault(t => t.GameType == shown) is not { } table) return;
            title.Text = kit.Localize(table.TitleKey);
            description.Text = kit.Localize(table.DescriptionKey);
            foreach (var (gameType, fan) in fans) fan.SetActive(gameType == table.GameType);
        };
        return screen;
    }
}
