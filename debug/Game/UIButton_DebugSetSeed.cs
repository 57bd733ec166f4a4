using Spades.Debug.CodeUI.Widgets;
using Spades.Engine.Deck;
using Spades.Framework.UI;
using Spades.Framework.UI.Buttons;
using Spades.Framework.Variables;
using Spades.Match.Gameplay;

namespace Spades.Debug.Game;

/// <summary>A deal preset's key: when the presets know it, the popups close and a new game starts on that deal.</summary>
public sealed class UIButton_DebugSetSeed(InputField inputField, UISystem uiSystem, GameplayManager gameplayManager,
    FirstRoundsSO firstRounds, StringVariable debugSeedVariable) : _ButtonElement
{
    public override void OnButtonClick()
    {
        base.OnButtonClick();
        var key = inputField.Value.Trim();
        if (key.Length == 0 || firstRounds.GetRoundData(key) is null) return;
        debugSeedVariable.Value = key;
        uiSystem.OnBackAll();
        gameplayManager.StartNewGame();
    }
}
