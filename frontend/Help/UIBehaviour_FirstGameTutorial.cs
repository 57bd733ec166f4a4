using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.UI.Widgets;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;
using Spades.Platform.Ui.Tweening;

namespace Spades.Frontend.Help;

/// <summary>
/// The first-game popup of a special table, inside the table's first match: its icon and rules
/// once more. Closing it sends the popup flying into the match screen's show-intro button (the
/// solo table's simply closes), so the player sees where to find the rules again.
/// </summary>
public sealed class UIBehaviour_FirstGameTutorial : UIBehaviour
{
    public const float FlightSeconds = 0.3f;

    private readonly Func<string, string> _localize;
    private readonly TweenEngine _tweens;
    private bool _closing;

    public UIBehaviour_FirstGameTutorial(UISystem uiSystem, Node content, Func<string, string> localize, TweenEngine tweens)
        : base(uiSystem, content)
    {
        _localize = localize;
        _tweens = tweens;
    }

    public required IReadOnlyDictionary<UIStateBase, GameType> GameTypes { get; init; }
    public required IReadOnlyDictionary<GameType, SpecialTableInfo> Tables { get; init; }

    /// <summary>The popup's body, which flies away on closing.</summary>
    public required Node ContentView { get; init; }

    public required UIBehaviour_Fader Fader { get; init; }
    public required Image IconView { get; init; }
    public required TextLabel DescriptionView { get; init; }
    public TextLabel? TitleView { get; init; }

    /// <summary>The match screen's show-intro button.</summary>
    public required GameObjectReference ShowIntroButtonView { get; init; }

    public GameType GameType { get; private set; } = GameType.Unknown;

    public override void ActivateContent()
    {
        ReloadView();
        base.ActivateContent();
    }

    public void ReloadView()
    {
        _closing = false;
        _tweens.Kill(ContentView);
        // Undoes the previous close's flight.
        ContentView.AnchoredPosition = Vector2.Zero;
        ContentView.LocalScale = Vector3.One;
        GameType = UiSystem.CurrentState is { } state && GameTypes.TryGetValue(state, out var type) ? type : GameType.Unknown;
        if (!Tables.TryGetValue(GameType, out var table)) return;
        IconView.Sprite = table.Icon;
        DescriptionView.Text = _localize(table.DescriptionKey);
        if (TitleView is not null) TitleView.Text = _localize(table.NameKey);
    }

    public void OnClosePopup()
    {
        if (_closing) return;
        var button = ShowIntroButtonView.Value;
        if (GameType == GameType.Solo || button is null || button.IsDestroyed)
        {
            UiSystem.OnBack();
            return;
        }
        _closing = true;
        Fader.Enabled = false;
        _tweens.LocalScaleTo(ContentView, 0f, FlightSeconds);
        _tweens.PositionTo(ContentView, button.Position, FlightSeconds).OnComplete(() =>
        {
            button.GetComponentInParent<UIButton_ShowIntro>()?.Animate();
            UiSystem.OnBack();
        });
    }
}
