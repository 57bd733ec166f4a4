using System.Globalization;
using Spades.Events.EpicRaces.Screens;
using Spades.Platform.Timing;
using Spades.Platform.Tweens;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Tweening;

namespace Spades.Events.EpicRaces.Package;

/// <summary>One of home's race icons: a container shown while it applies, and the content that pops in.</summary>
public abstract class UI_EpicRaceHomeScreenInfoIcon(Node container, Node content)
{
    public Node Container => container;
    public Node Content => content;

    public abstract bool IsActive { get; }

    public virtual void UpdateView() { }

    public virtual void PlayAnimation() { }
}
