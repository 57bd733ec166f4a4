using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.Frontend.Help;

/// <summary>
/// A special table's intro, shown the first time its play button is confirmed: its icon and its
/// rules, and a Play button of its own that starts the table at no cost. One popup serves every
/// table, one UI state each.
/// </summary>
public sealed class UIBehaviour_IntroTutorial : UIBehaviour
{
    private readonly Func<string, string> _localize;
    private readonly Action<GameType> _startGame;
    private readonly Func<bool> _matchInProgress;

    /// <param name="startGame">Starts a game of the type, with no cost and no delay.</param>
    /// <param name="matchInProgress">
    /// Whether a match is being played; the show-intro button opens this popup over one, and then
    /// Play goes back to it instead of starting the table afresh.
    /// </param>
    public UIBehaviour_IntroTutorial(UISystem uiSystem, Node content, Func<string, string> localize, Action<GameType> startGame,
        Func<bool> matchInProgress)
        : base(uiSystem, content)
    {
        _localize = localize;
        _startGame = startGame;
        _matchInProgress = matchInProgress;
    }

    /// <summary>Which table each of the popup's states stands for.</summary>
    public required IReadOnlyDictionary<UIStateBase, GameType> GameTypes { get; init; }

    public required IReadOnlyDictionary<GameType, SpecialTableInfo> Tables { get; init; }
    public required Image IconView { get; init; }
    public required TextLabel DescriptionView { get; init; }
    public TextLabel? TitleView { get; init; }

    /// <summary>The table of the popup's current state; none outside its states.</summary>
    public GameType GameType { get; private set; } = GameType.Unknown;

    public override void ActivateContent()
    {
        ReloadView();
        base.ActivateContent();
    }

    public void ReloadView()
    {
        GameType = UiSystem.CurrentState is { } state && GameTypes.TryGetValue(state, out var type) ? type : GameType.Unknown;
        if (!Tables.TryGetValue(GameType, out var table)) return;
        IconView.Sprite = table.Icon;
        DescriptionView.Text = _localize(table.DescriptionKey);
        if (TitleView is not null) TitleView.Text = _localize(table.NameKey);
    }

    public void OnButtonPlayClicked()
    {
        if (_matchInProgress() || !Tables.ContainsKey(GameType)) UiSystem.OnBack();
        else _startGame(GameType);
    }
}
