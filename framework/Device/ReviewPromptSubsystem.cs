/*
 * Connects the bus to ReviewPromptSystem, which creates this handler and does the counting and
 * logging. ExecuteCommand does not look at the command because AskForReview is the only one
 * registered, and it returns null as there is no result.
 */
using Spades.Framework.Bus;

namespace Spades.Framework.Device;

/// <summary>Answers <see cref="AppReviewCommands.AskForReview"/>.</summary>
public sealed class ReviewPromptSubsystem : Subsystem
{
    private readonly ReviewPromptSystem _system;

    public ReviewPromptSubsystem(ReviewPromptSystem system) => _system = system;

    public override void AddSupportedCommandGroups() => Commands.Add(AppReviewCommands.AskForReview);

    public override object? ExecuteCommand(Command command, object? payload)
    {
        _system.AskForReview();
        return null;
    }
}
