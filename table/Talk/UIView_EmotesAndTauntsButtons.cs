using Spades.Framework.Events;
using Spades.Framework.UI;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Talk;

/// <summary>
/// South's picker buttons: the open button while the panel is closed, the close button and the
/// panel while it is open, nothing while the player's setting or the remote switch is off (an
/// open panel closes then).
/// </summary>
public sealed class UIView_EmotesAndTauntsButtons(TableTalkServices services) : UIBehaviour_Component
{
    public required Node OpenEmotesView { get; init; }
    public required Node CloseEmotesView { get; init; }

    /// <summary>Shown together with the close button: the panel itself.</summary>
    public required Node HideEmotesView { get; init; }

    protected override void Activated()
    {
        base.Activated();
        Subscriptions.On(services.EmotesOpenedVariable, ReloadView);
        Subscriptions.On(services.EmotesSettingVariable, ReloadView);
        ReloadView();
    }

    public void ReloadView()
    {
        var available = services.EmotesSettingVariable.Value && services.EmotesEnabled();
        var opened = services.EmotesOpenedVariable;
        if (!available && opened.Value) opened.Value = false;
        OpenEmotesView.SetActive(available && !opened.Value);
        CloseEmotesView.SetActive(available && opened.Value);
        HideEmotesView.SetActive(available && opened.Value);
    }
}
