/*
 * Supplies card sprites without loading any artwork: each face is a blank sprite named after its
 * key, made on first request and then reused. Tests swap sprites and raise the loaded events
 * themselves, in that order.
 */
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Table.Cards;

namespace Spades.Table.Tests;

/// <summary>A card look of blank sprites named by key, so a test can see which face a view chose.</summary>
internal sealed class StubCardLook : ICardLook
{
    private readonly RecordingRenderer _renderer = new();
    private readonly Dictionary<string, Sprite> _faces = [];

    public StubCardLook()
    {
        CardBack = Make("back");
    }

    public Sprite? CardBack { get; set; }

    public event Action OnCardBackLoaded = delegate { };
    public event Action OnCardFaceLoaded = delegate { };

    public Sprite? GetCardFace(string key)
    {
        // This one key stands for a face that is not available, so a test can see how a view copes
        // with null.
        if (key == "missing_key") return null;
        if (!_faces.TryGetValue(key, out var sprite)) _faces[key] = sprite = Make(key);
        return sprite;
    }

    /// <summary>
    /// Replacing a face notifies nobody; call RaiseFaceLoaded afterwards to tell the subscribers.
    /// </summary>
    public void ReplaceFace(string key, string newName) => _faces[key] = Make(newName);

    public void RaiseFaceLoaded() => OnCardFaceLoaded();

    public void RaiseBackLoaded() => OnCardBackLoaded();

    private Sprite Make(string name) => new(_renderer.CreateTexture(24, 34, new byte[24 * 34 * 4]), new Rect(0, 0, 24, 34), default, name);
}
