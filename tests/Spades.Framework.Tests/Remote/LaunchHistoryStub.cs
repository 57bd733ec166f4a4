using Spades.Framework.Bus;

namespace Spades.Framework.Tests.Remote;

/// <summary>Answers whether this is the first launch after an install or an upgrade.</summary>
internal sealed class LaunchHistoryStub(bool afterInstall, bool afterUpgrade = false) : Subsystem
{
    public override void AddSupportedCommandGroups()
    {
        Commands.Add(AnalyticsCommands.IsLaunchAfterInstall);
        Commands.Add(AnalyticsCommands.IsLaunchAfterUpgrade);
    }

    public override object? ExecuteCommand(Command command, object? payload) =>
        Task.FromResult(command == AnalyticsCommands.IsLaunchAfterInstall ? afterInstall : afterUpgrade);
}
