namespace Spades.Framework.Bus;

/// <summary>The render-resolution control. GetScale: no payload, answers the float scale of the rendered resolution (1 when nobody serves it).</summary>
public static class ResolutionControlCommands
{
    public static readonly Command GetScale = new("ResolutionControlCommands.GetScale");
}
