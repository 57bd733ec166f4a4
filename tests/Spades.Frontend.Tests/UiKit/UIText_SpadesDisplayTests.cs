/*
 * Exercises the component that writes a variable's value into a text display as a short amount.
 * Each test attaches it to a node under the fixture's World and reads the text back from a Label
 * that merely stores it. The first text is there as soon as the component is attached, while a
 * later change of the variable is read only after f.Frames() has run.
 */
using System.Globalization;
using Spades.Framework.Localization;
using Spades.Framework.Variables;
using Spades.Frontend.Tests.Support;
using Spades.Frontend.UiKit;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Nodes;

namespace Spades.Frontend.Tests.UiKit;

public class UIText_SpadesDisplayTests
{
    private sealed class Label : ITextDisplay
    {
        public string Text { get; set; } = "";
    }

    [Theory]
    [InlineData(1500, "", "1500")]
    [InlineData(12_500, "", "12.5K")]
    [InlineData(2_000_000, "Win {0}!", "Win 2M!")]
    public void An_amount_shows_in_the_short_form_inside_its_context(long amount, string context, string shown)
    {
        var f = new FrontendFixture();
        var label = new Label();
        var coins = new LongVariable(f.Dispatcher, "coins", amount);
        // The initialiser runs before AddComponent, so Context and Culture are set by the time the
        // first text is written. The invariant culture keeps the point in 12.5K on any machine.
        f.World.AddChild(new Node("coins")).AddComponent(new UIText_SpadesDisplay(coins, label, f.Facade)
        {
            Context = context,
            Culture = CultureInfo.InvariantCulture,
        });

        Assert.Equal(shown, label.Text);
        Assert.Empty(f.Analytics.Exceptions);
    }

    [Fact]
    public void The_text_follows_the_variable_while_enabled()
    {
        var f = new FrontendFixture();
        var label = new Label();
        var coins = new LongVariable(f.Dispatcher, "coins", 5);
        var display = f.World.AddChild(new Node("coins")).AddComponent(
            new UIText_SpadesDisplay(coins, label, f.Facade) { Culture = CultureInfo.InvariantCulture });

        coins.Value = 25_000;
        f.Frames();
        Assert.Equal("25K", label.Text);

        // The variable keeps changing while the display is off; running the frames again shows
        // that the change is ignored and not just waiting for delivery.
        display.Enabled = false;
        coins.Value = 7;
        f.Frames();
        Assert.Equal("25K", label.Text);
    }

    [Fact]
    public void A_value_that_is_no_number_shows_as_it_is_and_logs_one_exception()
    {
        var f = new FrontendFixture();
        var label = new Label();
        var name = new StringVariable(f.Dispatcher, "name", "lots");
        var parent = f.World.AddChild(new Node("hud"));
        parent.AddChild(new Node("coins")).AddComponent(new UIText_SpadesDisplay(name, label, f.Facade)
        {
            TextCase = TextCase.UPPERCASE,
            Culture = CultureInfo.InvariantCulture,
        });

        Assert.Equal("LOTS", label.Text);
        // The exception is logged with the node names joined from the root down, which is why the
        // node sits under a named parent here.
        var (exception, path) = Assert.Single(f.Analytics.Exceptions);
        Assert.IsType<FormatException>(exception);
        Assert.Equal("world/hud/coins", path);
    }
}
