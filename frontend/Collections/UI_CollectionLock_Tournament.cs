using System.Collections;
using Spades.Meta.Themes;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Collections;

/// <summary>The lock of a tournament prize: a padlock and the prize band while the player has not won it. It cannot be bought here.</summary>
public sealed class UI_CollectionLock_Tournament(ThemesHandler themesHandler) : CollectionLock
{
    public required Image LockIconView { get; init; }
    public required Node PremiumAreaView { get; init; }

    public override void Setup(ThemeCategory category, ThemesSetItem item)
    {
        var locked = !themesHandler.IsUnlocked(category, item.Id);
        LockIconView.Enabled = locked;
        PremiumAreaView.SetActive(locked);
    }

    public override IEnumerator AnimateUnlock()
    {
        yield break;
    }
}
