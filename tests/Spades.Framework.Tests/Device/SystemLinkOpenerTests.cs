/*
 * Checks which links may be handed to the system when only the mailto scheme is allowed. The
 * scheme is compared without regard to case, and a raw space or line break refuses the whole link,
 * while the escaped forms %20 and %0A pass.
 */
using Spades.Framework.Device;
using Spades.Framework.Runtime;

namespace Spades.Framework.Tests.Device;

public class SystemLinkOpenerTests
{
    [Theory]
    [InlineData("mailto:help@spades.example?subject=Hi%20there&body=Line%0Anext", true)]
    [InlineData("MAILTO:help@spades.example", true)]
    [InlineData("https://spades.example", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("--help", false)]
    [InlineData("mailto:help@spades.example?subject=two words", false)]
    [InlineData("mailto:help@spades.example\n--new-window", false)]
    public void Only_whole_links_of_an_allowed_scheme_are_handed_over(string link, bool allowed) =>
        Assert.Equal(allowed, new SystemLinkOpener(new Dispatcher(), "mailto").IsAllowed(link));

    [Fact]
    public void A_refused_link_reports_not_opened_on_the_main_thread_and_starts_nothing()
    {
        var dispatcher = new Dispatcher();
        bool? opened = null;

        new SystemLinkOpener(dispatcher, "mailto").Open("file:///etc/passwd", result => opened = result);
        // The answer is queued on the dispatcher even for a refusal, so the callback has not run
        // until Drain.
        Assert.Null(opened);
        dispatcher.Drain();

        Assert.False(opened);
    }
}
