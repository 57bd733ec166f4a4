/*
 * Tells which drawing, clip or mask call a RenderCall holds.
 */
namespace Spades.Platform.Ui.Rendering;

public enum RenderCallKind
{
    Clear,
    Quad,
    PushClip,
    PopClip,
    PushEllipseMask,
    PopEllipseMask,
}
