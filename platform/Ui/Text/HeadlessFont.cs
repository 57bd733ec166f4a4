using Spades.Platform.Ui.Rendering;

namespace Spades.Platform.Ui.Text;

/// <summary>
/// Fixed metrics for tests and the headless host: every character is half an em wide, a line is
/// one em high with the baseline at 0.8 em. It has every codepoint and draws nothing.
/// </summary>
public sealed class HeadlessFont : IFont
{
    public const float AdvanceRatio = 0.5f;
    public const float AscentRatio = 0.8f;

    public HeadlessFont(string name = "headless") => Name = name;

    public string Name { get; }
    public float BaseSize => 1f;
    public float Ascent => AscentRatio;
    public float LineHeight => 1f;

    public bool TryGetGlyph(int codepoint, out Glyph glyph)
    {
        glyph = new Glyph(AdvanceRatio, 0, 0, AdvanceRatio, 1, 0, 0, 0, 0);
        return codepoint >= 0x20;
    }

    public ITexture? GetAtlas(IRenderer renderer) => null;
}
