/*
 * Draws a racer's label between no other state than a text reference and a subscription flag. A
 * button click changes the score through Debug_EpicRacePlayer, and the label is rewritten when the
 * race data notifies Refresh, not by the click itself.
 */
using System.Globalization;
using System.Numerics;
using Spades.Debug.CodeUI;
using Spades.Debug.CodeUI.Widgets;
using Spades.Debug.Menu.Items;
using Spades.Events.EpicRaces;
using Spades.Platform.Ui.Rendering;

namespace Spades.Debug.Game;

/// <summary>One racer's row in the developer menu: its nodes, following the race data, and the buttons that move it.</summary>
public sealed class Debug_EpicRaceScoreText(EpicRaceDataVariable epicRaceData, Debug_EpicRacePlayer debugEpicRacePlayer) : UnifiedDebugMenuItem_CustomDrawer
{
    private readonly RefElement<Text> _text = new();
    private bool _following;

    public Debug_EpicRacePlayer Player => debugEpicRacePlayer;

    public override string DrawerName => "Epic Race Racer " + debugEpicRacePlayer.PlayerIndex.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Index 0 is shown as the player: with 12 nodes it reads "You: 12", while index 2 with 5 nodes
    /// reads "Racer 2: 5". With no scores the number is 0.
    /// </summary>
    public string Label => (debugEpicRacePlayer.PlayerIndex == 0 ? "You" : "Racer " + debugEpicRacePlayer.PlayerIndex.ToString(CultureInfo.InvariantCulture))
        + ": " + debugEpicRacePlayer.Nodes.ToString(CultureInfo.InvariantCulture);

    public override Element Draw()
    {
        // Subscribes on the first draw only, so redrawing does not add further refreshes.
        if (!_following)
        {
            epicRaceData.Subscribe(Refresh);
            _following = true;
        }
        var size = new Vector2(150, 75);
        return new HorizontalGroup(spacing: 10, childControlWidth: false, childControlHeight: false, sizeDelta: new Vector2(810, 75), children:
        [
            new Text(Label, "score", Rgba.White, sizeDelta: new Vector2(190, 75), refElement: _text),
            new ButtonWithText("-Lap", onClick: () => debugEpicRacePlayer.AddLap(false), sizeDelta: size),
            new ButtonWithText("-1", onClick: () => debugEpicRacePlayer.AddNode(false), sizeDelta: size),
            new ButtonWithText("+1", onClick: () => debugEpicRacePlayer.AddNode(true), sizeDelta: size),
            new ButtonWithText("+Lap", onClick: () => debugEpicRacePlayer.AddLap(true), sizeDelta: size),
        ]);
    }

    private void Refresh()
    {
        // Until the newest text is instantiated there is nothing to update.
        if (_text.Value is { IsInstantiated: true } text) text.UpdateText(Label);
    }
}
