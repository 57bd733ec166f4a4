using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Help;

/// <summary>
/// The question before a new player's first game: play at once, or read how to play first. The
/// match waits only while this popup is the current state; either answer lets it start.
/// </summary>
public sealed class UIBehaviour_KnowHowToPlay(UISystem uiSystem, Node content) : UIBehaviour(uiSystem, content)
{
    public void OnPlayClicked() => UiSystem.OnBack();
}
