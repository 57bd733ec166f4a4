/*
 * Checks when the companion client may send, what it posts and how it takes in the status answer.
 * The client needs both a usable HTTPS address and the player's consent; a recording transport
 * shows what would have gone out. Status answers are applied through the dispatcher, so tests call
 * Drain before they look for the new status. The fields are fresh for each test, because xUnit
 * creates a new instance of the class per test.
 */
using System.Text.Json;
using Spades.Framework.Bus;
using Spades.Framework.Runtime;
using Spades.Framework.Variables;
using Spades.Services.Companion;
using Spades.Services.Tests.Support;

namespace Spades.Services.Tests.Companion;

public sealed class LumeloClientTests
{
    /// <summary>
    /// Shared by the consent variable and the client, so one Drain runs the work queued by both.
    /// </summary>
    private readonly Dispatcher _dispatcher = new();
    private readonly RecordingTransport _transport = new();
    private readonly BoolVariable _consent;

    public LumeloClientTests() => _consent = new BoolVariable(_dispatcher, "PlayerData_LumeloConsent");

    /// <summary>
    /// The last argument is the user id that appears in the posted JSON. Consent is read from the
    /// shared variable, so a test can change it after the client exists.
    /// </summary>
    private LumeloClient Client(string address) => new(
        new LumeloSettings { Address = address, BundleId = "com.example.spades", BundleVersion = "1.2.3", Platform = "linux" },
        _consent, _transport, _dispatcher, "install-1");

    /// <summary>
    /// The first five rows have consent but an address that keeps the client off: blank, plain HTTP
    /// even on loopback, or not an address. The last row has a good address and lacks only the
    /// consent.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("   ", true)]
    [InlineData("http://companion.example.com/api", true)]
    [InlineData("http://127.0.0.1:8080/api", true)]
    [InlineData("not an address", true)]
    [InlineData("https://companion.example.com/api", false)]
    public void Nothing_is_sent_while_the_client_is_off_or_the_player_has_not_consented(string address, bool consent)
    {
        _consent.Value = consent;
        var facade = new Facade();
        var client = Client(address);
        facade.AddSystem(new LumeloSubsystem(client));

        client.RefreshStatus();
        facade.Execute(LumeloCommands.FireMilestone, "first_bid", requireReceiver: false);
        // Draining first makes sure that work still waiting in the queue could not hide a request
        // or a status change.
        _dispatcher.Drain();

        Assert.Empty(_transport.Requests);
        Assert.Equal(UserStatus_Lumelo.Unknown, facade.Execute<UserStatus_Lumelo>(LumeloStatusCommands.GetStatus));
    }

    [Fact]
    public void The_default_settings_leave_the_client_off()
    {
        var client = new LumeloClient(new LumeloSettings(), _consent, _transport, _dispatcher, "install-1");
        // Consent is given, so only the default settings can be what holds the client back.
        _consent.Value = true;
        client.FireMilestone("first_bid");
        Assert.False(client.IsEnabled);
        Assert.Empty(_transport.Requests);
    }

    [Fact]
    public void A_milestone_is_posted_as_json_with_the_companion_headers()
    {
        _consent.Value = true;
        Client("https://companion.example.com/api").FireMilestone("double_reward");

        var request = Assert.Single(_transport.Requests);
        Assert.Equal("https://companion.example.com/api/milestones", request.Address.AbsoluteUri);
        // Names, values and order of the headers are all compared.
        Assert.Equal(
            [new("LM-Platform", "linux"), new("LM-Bundle-ID", "com.example.spades"), new("LM-Bundle-Version", "1.2.3")],
            request.Headers);
        using var body = JsonDocument.Parse(request.JsonBody);
        Assert.Equal("install-1", body.RootElement.GetProperty("user_id").GetString());
        Assert.Equal("double_reward", body.RootElement.GetProperty("milestone_id").GetString());
    }

    /// <summary>
    /// Names match whatever their case, as "restricted" and "Lumelo" show. "2" must not be taken as
    /// a numeric enum value, which Enum.TryParse would accept, and an unknown name or text that is
    /// not JSON gives Unknown instead of an exception.
    /// </summary>
    [Theory]
    [InlineData("""{"status":"restricted"}""", UserStatus_Lumelo.Restricted)]
    [InlineData("""{"status":"Lumelo"}""", UserStatus_Lumelo.Lumelo)]
    [InlineData("""{"status":"banned"}""", UserStatus_Lumelo.Banned)]
    [InlineData("""{"status":"2"}""", UserStatus_Lumelo.Unknown)]
    [InlineData("""{"status":"vip"}""", UserStatus_Lumelo.Unknown)]
    [InlineData("<html>", UserStatus_Lumelo.Unknown)]
    public void The_status_answer_is_applied_on_the_main_thread(string answer, UserStatus_Lumelo expected)
    {
        _consent.Value = true;
        _transport.Answer = LumeloResponse.Ok(200, answer);
        // The trailing slash is deliberate: the request must go to /api/status, without a doubled
        // slash.
        var client = Client("https://companion.example.com/api/");

        client.RefreshStatus();
        // The answer must not take effect before the Drain, which stands in for the main thread's
        // turn.
        Assert.Equal(UserStatus_Lumelo.Unknown, client.Status);
        _dispatcher.Drain();

        Assert.Equal("https://companion.example.com/api/status", _transport.Requests.Single().Address.AbsoluteUri);
        Assert.Equal(expected, client.Status);
    }

    [Fact]
    public void Withdrawn_consent_makes_the_status_unknown_again()
    {
        _consent.Value = true;
        _transport.Answer = LumeloResponse.Ok(200, """{"status":"banned"}""");
        var client = Client("https://companion.example.com/api");
        client.RefreshStatus();
        _dispatcher.Drain();

        // The status has been fetched and drained by now, so there is an answer to discard. No
        // Drain follows, so the status must already read Unknown straight after the change.
        _consent.Value = false;

        Assert.Equal(UserStatus_Lumelo.Unknown, client.Status);
    }

    [Fact]
    public void A_failed_status_request_keeps_the_status_unknown()
    {
        _consent.Value = true;
        // A failed response takes another path than an unreadable answer with status 200, but must
        // end in the same Unknown.
        _transport.Answer = LumeloResponse.Failed("HTTP 500", 500);
        var client = Client("https://companion.example.com/api");
        client.RefreshStatus();
        _dispatcher.Drain();
        Assert.Equal(UserStatus_Lumelo.Unknown, client.Status);
    }
}
