using Spades.Engine.Model;
using Spades.Framework.Remote;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Modes;

/// <summary>
/// The special tables screen: one tile per table in the remote order, nothing selected on
/// opening, and the play area of the selected table.
/// </summary>
public sealed class UIBehaviour_SpecialTables(UISystem uiSystem, Node content, IntVariable selectedGameTypeVariable,
    StringArrayVariable_Configurable specialTablesOrderConfig) : UIBehaviour(uiSystem, content)
{
    public const int NoneSelected = -1;

    /// <summary>Each table's tile.</summary>
    public Dictionary<GameType, Node> GameTypeViews { get; init; } = [];

    /// <summary>Each table's play area, shown while it is selected.</summary>
    public Dictionary<GameType, Node> PlayGameViews { get; init; } = [];

    public IntVariable SelectedGameTypeVariable => selectedGameTypeVariable;

    /// <summary>The configured order: texts naming a <see cref="GameType"/> (by name as written, or by number); others are skipped.</summary>
    public List<GameType> GetFeaturesOrder()
    {
        var order = new List<GameType>();
        foreach (var text in specialTablesOrderConfig.Value)
        {
            // The platform's parse reads "A, B" as both values or-ed together: that names no one table.
            if (string.IsNullOrEmpty(text) || text.Contains(',')) continue;
            if (Enum.TryParse<GameType>(text, ignoreCase: false, out var gameType)) order.Add(gameType);
        }
        return order;
    }

    /// <summary>Listed tiles first, in list order; the first of a repeated name decides.</summary>
    public void ReloadView()
    {
        var order = GetFeaturesOrder();
        for (var i = order.Count - 1; i >= 0; i--)
            if (GameTypeViews.TryGetValue(order[i], out var tile)) tile.SiblingIndex = 0;
    }

    public void OnGameTypeSelected()
    {
        foreach (var (gameType, view) in PlayGameViews) view.SetActive((int)gameType == selectedGameTypeVariable.Value);
    }

    public override void ActivateContent()
    {
        // A tile hides itself while its table is off; each opening lets it decide again.
        foreach (var tile in GameTypeViews.Values) tile.SetActive(true);
        base.ActivateContent();
        selectedGameTypeVariable.Value = NoneSelected;
        selectedGameTypeVariable.Subscribe(OnGameTypeSelected);
        // At once rather than on the reset's notice a frame later: no play area of a table that is not selected shows.
        OnGameTypeSelected();
        ReloadView();
    }

    public override void DeactivateContent()
    {
        base.DeactivateContent();
        selectedGameTypeVariable.Unsubscribe(OnGameTypeSelected);
    }
}
