/*
 * Checks two commands sent through the facade: finding a configurable variable by its type, and
 * asking whether the device belongs to a tester. The subsystem that answers is added to the facade
 * before the command is executed.
 */
using Spades.Framework.Device;
using Spades.Framework.Remote;

namespace Spades.Framework.Tests.Remote;

public class RemoteConfigCommandsTests
{
    [Fact]
    public void A_configurable_variable_is_found_by_its_type_and_an_unfed_type_gives_none()
    {
        using var remote = new RemoteFixture();
        remote.Fx.Facade.AddSystem(remote.System.CreateSubsystem());

        Assert.Same(remote.HomeLaunch, remote.Fx.Facade.Execute<IConfigurableVariable>(RemoteConfigCommands.GetConfigByType, typeof(BoolVariable_Configurable)));
        // The fixture feeds an int, a bool and a TableRules variable, so this type has no match.
        Assert.Null(remote.Fx.Facade.Execute<IConfigurableVariable>(RemoteConfigCommands.GetConfigByType, typeof(LevelsJSONVariable_Configurable)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_device_is_a_testers_only_by_the_launch_switch(bool debugSwitch)
    {
        using var remote = new RemoteFixture();
        remote.Fx.Facade.AddSystem(new GamesManagerSubsystem(debugSwitch));

        Assert.Equal(debugSwitch, await remote.Fx.Facade.AwaitableExecute<bool>(GamesManagerCommands.IsQADevice));
    }
}
