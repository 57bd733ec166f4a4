using Spades.Platform.Tweens;
using Spades.Platform.Ui.Nodes;

namespace Spades.Framework.UI.Animations;

/// <summary>Scales the target from 0 to 1 (1 to 0 backwards); what an element without its own open animation plays.</summary>
public sealed class UIAnimation_Scale(TweenEngine tweens, Node target) : UIAnimation_Scale_WithParameters(tweens, target);
