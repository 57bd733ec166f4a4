using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.Modes;

/// <summary>
/// The frame of every play button: an optional confirmation popup, then the mode's own entry
/// (<see cref="OnNewGameConfirmed"/>), which ends in <see cref="IMatchEntry.StartGame"/>. The
/// button listens to the <see cref="Button"/> on its node or below while its screen is open.
/// </summary>
public abstract class UIButton_GameGeneric(ModeEntryServices services) : UIBehaviour_Component
{
    public const string ConfirmMessageKey = "confirm_game_end";
    public const string CancelKey = "cancel";
    public const string YesKey = "sys_generic_yes";

    private Button? _button;

    protected ModeEntryServices Services => services;

    public bool ShowConfirmPopup { get; init; } = true;
    public bool ShowInterstitial { get; init; }

    /// <summary>Runs just before the match of a confirmed entry starts (the special tables and their intro popups).</summary>
    public event Action? PreActions;

    public abstract GameType GameType { get; }

    public Button? ThisButton => _button ??= IsAttached ? Node.GetComponentsInChildren<Button>(includeInactive: true).FirstOrDefault() : null;

    public virtual void OnButtonClicked() => TryShowConfirmPopup(OnNewGameConfirmed);

    public virtual void OnNewGameConfirmed()
    {
    }

    /// <summary>Asks "confirm_game_end" (cancel red, yes green), then runs the action; at once without the popup.</summary>
    public void TryShowConfirmPopup(Action action)
    {
        if (!ShowConfirmPopup)
        {
            action();
            return;
        }
        services.PopupOpen.Invoke(services.ProductName, ConfirmMessageKey,
        [
            new GenericPopupButton(CancelKey, services.PopupClose.Invoke, GenericButtonColor.Red),
            new GenericPopupButton(YesKey, () =>
            {
                services.PopupClose.Invoke();
                action();
            }, GenericButtonColor.Green),
        ]);
    }

    protected void InvokePreActions() => PreActions?.Invoke();

    /// <summary>Home puts its tutorials away, then the match of that type starts.</summary>
    protected void StartMatch(GameType gameType)
    {
        services.PrepareMainScreenForGame.Invoke();
        services.Match.StartGame(gameType);
    }

    protected override void Activated()
    {
        base.Activated();
        if (ThisButton is { } button) Subscriptions.Add(() => button.Clicked += OnButtonClicked, () => button.Clicked -= OnButtonClicked);
    }
}
