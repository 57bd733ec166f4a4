namespace Spades.Meta.Leagues;

/// <summary>What the leagues read of the tutorials' progress.</summary>
public interface ITutorialProgress
{
    bool IsCompleted(string tutorialName);
}
