using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// Metrics and atlas of one face. Metrics are given at <see cref="BaseSize"/> pixels and scale
/// linearly to other sizes.
/// </summary>
public interface IFont
{
    string Name { get; }

    float BaseSize { get; }

    /// <summary>Distance from the top of a line to the baseline, at the base size.</summary>
    float Ascent { get; }

    /// <summary>Distance from one line's top to the next one's, at the base size.</summary>
    float LineHeight { get; }

    bool TryGetGlyph(int codepoint, out Glyph glyph);

    /// <summary>The atlas texture the glyph boxes refer to, created on first use; null when the face draws nothing.</summary>
    ITexture? GetAtlas(IRenderer renderer);
}
