/*
 * Sends localization commands over the bus instead of calling the service directly. Bus wires an
 * initialized fixture with a French device culture, and the tests cover accepted payload shapes, a
 * refused one and a bus without the subsystem.
 */
using Spades.Framework.Bus;
using Spades.Framework.Localization;

namespace Spades.Framework.Tests.Localization;

public class LocalizationCommandsTests
{
    private static Facade Bus(string culture = "fr-FR")
    {
        var fixture = new LocalizationFixture(culture);
        Assert.True(fixture.System.Initialized);
        // The fixture initializes the service but registers no handler for its commands; without
        // this step Localize would throw CommandHasNoHandler.
        fixture.Facade.AddSystem(fixture.System.CreateSubsystem());
        return fixture.Facade;
    }

    [Fact]
    public void Localize_takes_a_key_a_pair_or_a_triple()
    {
        var bus = Bus();

        Assert.Equal("Bonjour", bus.Execute<string>(LocalizationCommands.Localize, "hello"));
        Assert.Equal("BONJOUR", bus.Execute<string>(LocalizationCommands.Localize, ("hello", TextCase.UPPERCASE)));
        Assert.Equal("3 cartes", bus.Execute<string>(LocalizationCommands.Localize, ("cards", TextCase.AsIs, new object[] { 3 })));
        // The pattern is uppercased before the data goes in, so "Ann" keeps its case.
        Assert.Equal("BONJOUR Ann", bus.Execute<string>(LocalizationCommands.LocalizeFormatted, ("hello_name", TextCase.UPPERCASE, new[] { "Ann" })));
    }

    [Fact]
    public void A_payload_of_another_shape_is_refused()
    {
        Assert.Throws<ArgumentException>(() => Bus().Execute<string>(LocalizationCommands.Localize, 42));
    }

    [Fact]
    public void Without_the_service_the_command_has_no_handler()
    {
        Assert.Throws<CommandHasNoHandler>(() => new Facade().Execute<string>(LocalizationCommands.Localize, "hello"));
    }
}
