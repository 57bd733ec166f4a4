using Spades.Debug.CodeUI.Styling;
using Spades.Framework.UI;

namespace Spades.Debug.Menu;

/// <summary>How the debug menu looks, how it is reached and what its shortcut row offers.</summary>
public sealed class GameConfig_DebugMenu
{
    public const string Name = "GameConfig_DebugMenu";

    public Styles DebugMenuStyles { get; init; } = new(null);
    public Styles DebugMenuOpenerStyles { get; init; } = new(null);
    public Styles TopButtonStyles { get; init; } = new(null);

    /// <summary>The shortcut row is offered at all.</summary>
    public bool UseSharedTopButtons { get; init; }

    public float FadeDuration { get; init; } = 0.25f;
    public float FadeInDelay { get; init; } = 0.5f;

    /// <summary>The state in which the shortcut row shows and takes touches.</summary>
    public UIStateBase? ActiveGameState { get; init; }

    public IReadOnlyList<TopButtonAction> TopButtonActions { get; init; } = [];

    /// <summary>Show the opener at once instead of waiting for taps on the version label.</summary>
    public bool SkipVersionSubscribing { get; init; }

    /// <summary>The opener is an invisible square in the top right corner.</summary>
    public bool HideDebugMenuOpenButton { get; init; }

    /// <summary>Offer the menu on every device; honoured only in Debug builds.</summary>
    public bool SkipQADeviceCheck { get; init; }

    /// <summary>Enough taps on the version label open the menu itself.</summary>
    public bool SkipDebugMenuOpenButton { get; init; }

    public IReadOnlyList<UnifiedDebugMenuContainer> HideDebugMenuContainers { get; init; } = [];
}
