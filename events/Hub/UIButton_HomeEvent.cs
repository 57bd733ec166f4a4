/*
 * Drives a hub tile from feature and XP state. Activation hides the tile when its feature is off;
 * otherwise it subscribes to XP changes and runs ReloadView, which reads the virtual state
 * properties and pushes them into whichever optional views were supplied. Subclasses change the
 * result by overriding those properties, and extend ReloadView and OnButtonClicked while still
 * calling the base versions.
 */
using System.Globalization;
using Spades.Engine.Model;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Meta.Features;
using Spades.Meta.Xp;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Events.Hub;

/// <summary>
/// One tile of home's events hub: hidden while its feature is switched off, else its locked or
/// unlocked view, the level it unlocks at, the badge until it was first opened, and the looks of
/// its graphics for the interactable (first entry) and the not-interactable (last entry) state.
/// </summary>
public class UIButton_HomeEvent(GameType featureType, FeaturesHandler featuresHandler, XpHandler xpHandler, BoolVariable featureOpenedOnceVariable,
    Func<string, string> localize) : UIBehaviour_Component
{
    public const string UnlockLevelKey = "reach_level_to_unlock";

    /// <summary>One graphic's looks; a material here is the tint laid over the graphic.</summary>
    public sealed record StateData(Graphic Graphic)
    {
        /// <summary>
        /// In each of the three lists the first entry is the interactable look and the last the
        /// other, so a single entry serves both states and an empty list leaves that aspect
        /// untouched.
        /// </summary>
        public IReadOnlyList<Sprite> Sprites { get; init; } = [];
        public IReadOnlyList<Rgba> Materials { get; init; } = [];
        public IReadOnlyList<Rgba> Colors { get; init; } = [];
    }

    public GameType FeatureType => featureType;
    public List<StateData> GraphicElementsData { get; init; } = [];
    public Node? LockedView { get; init; }
    public Node? UnlockedView { get; init; }
    public Node? NotificationView { get; init; }
    public ITextDisplay? UnlockLevelText { get; init; }
    public UI_HomeEventInfo? EventInfo { get; init; }

    protected FeaturesHandler FeaturesHandler => featuresHandler;
    protected Func<string, string> Localize => localize;
    protected BoolVariable FeatureOpenedOnce => featureOpenedOnceVariable;

    public bool IsFeatureActive => featuresHandler.IsFeatureActive(featureType);
    public virtual bool IsUnlocked => featuresHandler.IsFeatureUnlocked(featureType);
    public virtual bool IsInteractable => IsUnlocked;
    public virtual bool IsNotificationActive => !featureOpenedOnceVariable.Value;

    /// <summary>
    /// The flag is written before the badge is re-evaluated, so an override with its own badge
    /// flags must set them before calling this.
    /// </summary>
    public virtual void OnButtonClicked()
    {
        featureOpenedOnceVariable.Value = true;
        NotificationView?.SetActive(IsNotificationActive);
    }

    public virtual void ReloadView()
    {
        // Leaves the views as they are; hiding the whole tile is done on activation.
        if (!IsFeatureActive) return;
        var unlocked = IsUnlocked;
        LockedView?.SetActive(!unlocked);
        UnlockedView?.SetActive(unlocked);
        if (UnlockLevelText is { } text)
        {
            // The display is only an interface, so its node can be hidden only when it is also a
            // component.
            if (text is Component label) label.Node.SetActive(!unlocked);
            if (!unlocked)
                text.Text = string.Format(CultureInfo.CurrentCulture, localize(UnlockLevelKey), featuresHandler.GetFeatureUnlockLevel(featureType));
        }
        NotificationView?.SetActive(IsNotificationActive);
        ApplyLooks(IsInteractable);
        // An info panel that is not activated is skipped here.
        if (EventInfo is { IsActivated: true } info) info.UpdateView();
    }

    private void ApplyLooks(bool interactable)
    {
        foreach (var data in GraphicElementsData)
        {
            if (data.Graphic is Image image && data.Sprites.Count > 0) image.Sprite = interactable ? data.Sprites[0] : data.Sprites[^1];
            if (data.Materials.Count > 0) data.Graphic.Tint = interactable ? data.Materials[0] : data.Materials[^1];
            if (data.Colors.Count > 0) data.Graphic.Color = interactable ? data.Colors[0] : data.Colors[^1];
        }
    }

    protected override void Activated()
    {
        base.Activated();
        // Returning before the subscription means XP changes don't reach a hidden tile, so
        // subclasses repeat this check after calling base.
        if (!IsFeatureActive)
        {
            Node.SetActive(false);
            return;
        }
        Subscriptions.Add(() => xpHandler.Subscribe(ReloadView), () => xpHandler.Unsubscribe(ReloadView));
        // Virtual call: a subclass's ReloadView already runs here, before the rest of its own
        // Activated.
        ReloadView();
    }
}
