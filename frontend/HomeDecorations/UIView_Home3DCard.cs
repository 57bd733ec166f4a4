using System.Numerics;
using Spades.Framework.UI;
using Spades.Meta.Themes;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Components;

namespace Spades.Frontend.HomeDecorations;

/// <summary>
/// The card that turns on home: the selected card back on one side and the ace of spades of the
/// selected card face on the other, redrawn when either is loaded. Only the side that faces the
/// player is drawn; the card takes drags only while home shows.
/// </summary>
public sealed class UIView_Home3DCard(ThemesHandler themesHandler) : UIBehaviour_Component
{
    public const string FaceKey = "spade_14";

    public required Image CardBackSpriteRenderer { get; init; }
    public required Image CardFaceSpriteRenderer { get; init; }

    /// <summary>What takes the drags that turn the card.</summary>
    public required Graphic BoxCollider { get; init; }

    /// <summary>True while the face side is towards the player.</summary>
    public bool FaceShown { get; private set; } = true;

    protected override void Activated()
    {
        base.Activated();
        BoxCollider.RaycastTarget = true;
        Subscriptions.Add(() => themesHandler.OnCardBackLoaded += UpdateCardBackView, () => themesHandler.OnCardBackLoaded -= UpdateCardBackView);
        Subscriptions.Add(() => themesHandler.OnCardFaceLoaded += UpdateCardFaceView, () => themesHandler.OnCardFaceLoaded -= UpdateCardFaceView);
        UpdateView();
    }

    protected override void Deactivated()
    {
        base.Deactivated();
        BoxCollider.RaycastTarget = false;
    }

    public void UpdateView()
    {
        UpdateCardBackView();
        UpdateCardFaceView();
    }

    public void UpdateCardBackView() => CardBackSpriteRenderer.Sprite = themesHandler.CardBack;

    public void UpdateCardFaceView() => CardFaceSpriteRenderer.Sprite = themesHandler.GetCardFace(FaceKey);

    // The canvas draws flat: which side shows follows the card's normal.
    protected override void Update(GameClock clock)
    {
        FaceShown = Vector3.Transform(Vector3.UnitZ, Node.Rotation).Z >= 0;
        CardFaceSpriteRenderer.Enabled = FaceShown && CardFaceSpriteRenderer.Sprite is not null;
        CardBackSpriteRenderer.Enabled = !FaceShown && CardBackSpriteRenderer.Sprite is not null;
    }
}
