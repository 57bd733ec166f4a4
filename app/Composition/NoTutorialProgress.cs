using Spades.Meta.Leagues;

namespace Spades.App.Composition;

/// <summary>Answers for the tutorials until their service joins: none is completed yet.</summary>
public sealed class NoTutorialProgress : ITutorialProgress
{
    public bool IsCompleted(string tutorialName) => false;
}
