using Spades.App.Composition;
using Spades.Framework.Device;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Text;

namespace Spades.App.Tests.Settings;

/// <summary>
/// A game on the headless host with a player's hand on its popups: taps on nodes, the back key,
/// and a link opener that records what it is given and answers as told.
/// </summary>
internal sealed class SettingsPlayer
{
    public SettingsPlayer(TestLaunch launch, string? contactEmail = null, bool openerStarts = true)
    {
        if (contactEmail is not null)
            File.WriteAllText(Path.Combine(launch.DataFolder, "settings.json"), $$"""{ "contact_email": "{{contactEmail}}" }""");
        Opener = new ScriptedLinkOpener { Starts = openerStarts };
        // Start-up ends on the home screen, under the popups.
        (Host, Game) = launch.StartReady(PlatformParts.Headless() with { LinkOpener = _ => Opener });
        // Home's bars slide in as it opens, and a new player's home tutorial dims it: a tap beside
        // the tutorial dismisses it, and later taps land on still buttons.
        Host.AdvanceSeconds(1);
        if (Game.Home.MainMenu.WaitingForTutorial)
        {
            Host.Input.Press(HomeFader.Point(Host));
            Frames(1);
            Host.Input.Release();
            Host.AdvanceSeconds(0.5);
        }
    }

    public HeadlessHost Host { get; }
    public GameRoot Game { get; }
    public ScriptedLinkOpener Opener { get; }
    public SettingsScreens Screens => Game.Screens;
    public Framework.UI.UISystem Ui => Game.Interface.UiSystem;

    public void Frames(int count = 3) => Host.AdvanceFrames(count);

    public void Open(Framework.UI.UIStateBase state)
    {
        state.Activate();
        Frames(20);
    }

    /// <summary>A press and lift on the middle of a node as it is drawn now.</summary>
    public void Tap(Node node)
    {
        Frames(1);
        var corners = node.GetWorldCorners();
        var screen = Game.Ui.WorldToScreen((corners[0] + corners[2]) / 2);
        Host.Input.Press(screen);
        Frames(1);
        Host.Input.Release();
        Frames(2);
    }

    public void Back()
    {
        Host.Input.Back();
        Frames(20);
    }

    /// <summary>The generic popup's title and message while it is open, else nothing.</summary>
    public (string Title, string Message)? Popup
    {
        get
        {
            if (!Screens.GenericPopup.IsOpen) return null;
            var labels = Screens.GenericPopup.Node.GetComponentsInChildren<TextLabel>();
            return (labels.Single(l => l.Node.Name == "title").Text, labels.Single(l => l.Node.Name == "message").Text);
        }
    }

    /// <summary>Presses the generic popup's only button.</summary>
    public void PressPopupButton() => Tap(Screens.GenericPopup.Node.Find("content/frame/panel_fit/panel/buttons")!.Children.Single());

    public sealed class ScriptedLinkOpener : ILinkOpener
    {
        public bool Starts { get; set; }
        public List<string> Links { get; } = [];

        public void Open(string link, Action<bool> done)
        {
            Links.Add(link);
            done(Starts);
        }
    }
}
