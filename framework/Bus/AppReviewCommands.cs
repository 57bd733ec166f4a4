namespace Spades.Framework.Bus;

/// <summary>The store review prompt. AskForReview: no payload.</summary>
public static class AppReviewCommands
{
    public static readonly Command AskForReview = new("AppReviewCommands.AskForReview");
}
