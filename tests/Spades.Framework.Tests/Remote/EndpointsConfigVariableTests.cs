/*
 * Checks that a remote record may replace the contact address of the endpoint settings while the
 * game state address stays as it was configured locally.
 */
using Spades.Framework.Remote;
using Spades.Framework.Runtime;
using Spades.TestSupport;

namespace Spades.Framework.Tests.Remote;

public class EndpointsConfigVariableTests
{
    [Fact]
    public void A_remote_record_changes_the_support_address_but_never_the_game_state_server()
    {
        var remote = new FakeRemoteConfig();
        var settings = new EndpointsConfig { ContactEmail = "help@local.test", GameStatesUrl = "https://states.local.test/" };
        var endpoints = new EndpointsConfigVariable(new Dispatcher(), new RemoteConfigFeed(remote), settings);
        endpoints.Enable();
        Assert.Equal(("help@local.test", "https://states.local.test/"), (endpoints.ContactEmail, endpoints.GameStatesURL));

        // The record supplies both addresses, so the unchanged game state address shows that its
        // remote value is ignored, not that it was missing.
        remote.Values[EndpointsConfigVariable.ConfigKey] = """{ "contact_email": "desk@remote.test", "game_states_url": "https://elsewhere.test/" }""";
        endpoints.Sync(true);

        Assert.Equal(("desk@remote.test", "https://states.local.test/"), (endpoints.ContactEmail, endpoints.GameStatesURL));
    }
}
