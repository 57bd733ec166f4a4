/*
 * Draws one table's tile from two sources: the features handler, which says whether the table is
 * on, unlocked and at what level, and the selection variable it shares with the screen, the other
 * tiles and the play areas. A tap only writes this table's number to that variable. Its change
 * then brings the tiles and the screen up to date, so no tile calls another. The screen writes
 * NoneSelected on opening, which puts the tiles into their neutral look.
 */
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;

namespace Spades.Frontend.Modes;

/// <summary>
/// One table's tile on the special tables screen: hidden while the table is switched off, locked
/// with its unlock level until reached, and a tap selects it.
/// </summary>
public sealed class UIView_SpecialTableGame(GameType gameType, IntVariable selectedGameTypeVariable, FeaturesHandler featuresHandler,
    Func<string, string> localize) : UIBehaviour_Component
{
    public const string UnlockLevelKey = "reach_level_to_unlock";
    public const float UnselectedBackgroundAlpha = 0.85f;

    public GameType GameType => gameType;

    /// <summary>The title's colour while another table is selected.</summary>
    public Rgba TitleColor { get; init; } = Rgba.White;

    public Button? Button { get; init; }
    public Node? SelectedView { get; init; }
    public Node? DescriptionView { get; init; }
    public Node? LockedView { get; init; }
    public Graphic? TitleView { get; init; }
    public ITextDisplay? UnlockLevelText { get; init; }
    public Graphic? TitleBackgroundView { get; init; }

    /// <summary>The object shown while the table is on; the tile's own node unless given.</summary>
    public Node? View { get; init; }

    public bool IsSelected => selectedGameTypeVariable.Value == (int)gameType;

    public void ReloadView()
    {
        // Hiding comes first and ends the reload, so the other parts of a switched-off tile keep
        // their last state. Without a View the tile hides its own node, which is why the screen
        // sets its tiles active again on opening.
        var active = featuresHandler.IsFeatureActive(gameType);
        (View ?? Node).SetActive(active);
        if (!active) return;
        var selected = IsSelected;
        SelectedView?.SetActive(selected);
        DescriptionView?.SetActive(selected);
        var unlocked = featuresHandler.IsFeatureUnlocked(gameType);
        LockedView?.SetActive(!unlocked);
        if (!unlocked && UnlockLevelText is { } text)
            text.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, localize(UnlockLevelKey), featuresHandler.GetFeatureUnlockLevel(gameType));
        if (Button is { } button) button.Interactable = unlocked;
        // The title is dimmed only when a different table is chosen: with -1 in the variable it is
        // white on this tile, and so it is with this table's own number.
        if (TitleView is { } title)
            title.Color = selected || selectedGameTypeVariable.Value == UIBehaviour_SpecialTables.NoneSelected ? Rgba.White : TitleColor;
        if (TitleBackgroundView is { } background) background.Alpha = selected ? 1f : UnselectedBackgroundAlpha;
    }

    public void OnClicked() => selectedGameTypeVariable.Value = (int)gameType;

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(selectedGameTypeVariable, ReloadView);
        if (Button is { } button) Subscriptions.Add(() => button.Clicked += OnClicked, () => button.Clicked -= OnClicked);
        // Draws the tile at once, since the subscription only reports later changes.
        ReloadView();
    }
}
