using Spades.Frontend.Tutorials;
using Spades.App.Composition;
using System.Numerics;
using System.Text.Json;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Framework.Timers;
using Spades.Framework.UI;
using Spades.Match.Gameplay;
using Spades.Platform.Hosting;
using Spades.Platform.Timing;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Text;
using Spades.Services.Analytics.Sinks;
using Spades.Table.Match;
using Spades.TestSupport;

namespace Spades.App.Tests.Match;

/// <summary>A calendar clock that runs with the host's frames and can be moved by hand.</summary>
internal sealed class FrameWallClock(GameClock clock, DateTime start) : IWallClock
{
    public TimeSpan Jump { get; set; }
    public DateTime UtcNow => start + TimeSpan.FromSeconds(clock.RealTime) + Jump;
    public DateTime LocalNow => UtcNow;
}

/// <summary>
/// The real composition root on the headless host with a seeded random source and a calendar
/// clock that follows the frames, and South played by pointer: taps on the home button, the
/// blind-nil question, the bid buttons and their confirm, the cards, and the result screens' buttons.
/// </summary>
internal sealed class MatchTable : IDisposable
{
    public const double FrameSeconds = 1.0 / 20;
    public static readonly DateTime Start = new(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc);

    private readonly int _analyticsBefore;
    private bool _southToPlay;
    private bool _disposed;

    /// <param name="platform">The headless parts, unless a test brings its own (the ads' simulated network, say).</param>
    public MatchTable(string dataFolder, int seed = 11, TimeSpan? clockJump = null, PlatformParts? platform = null)
    {
        DataFolder = dataFolder;
        Directory.CreateDirectory(dataFolder);
        LocalRemoteValues.HomeFirst(dataFolder);
        _analyticsBefore = ReadAnalytics().Count;
        Host = new HeadlessHost();
        Clock = new FrameWallClock(Host.Clock, Start) { Jump = clockJump ?? TimeSpan.Zero };
        Game = new GameRoot(Host, new RecordingRenderer(), FontFamily.Headless(), dataFolder, TestLaunch.Assets, platform,
            random: new SystemRandomSource(seed), wallClock: Clock);
        SouthBid = BotBidForSouth;
        SouthCard = BotChoiceForSouth;
        Flow.Events.WaitForUserMove.Subscribe(() => _southToPlay = true);
        Game.Start();
        Assert.True(Host.AdvanceUntil(() => Game.ServicesReady && Game.Match.StartedUp, maxSeconds: 10));
    }

    public string DataFolder { get; }
    public HeadlessHost Host { get; }
    public FrameWallClock Clock { get; }
    public GameRoot Game { get; }

    public GameplayManager Flow => Game.Match.Gameplay;
    public MatchStates States => Game.Match.States;
    public BoardData Board => Game.Board.Value;
    public UISystem Ui => Game.Interface.UiSystem;
    public UIStateBase? Current => Ui.CurrentState;
    public Player South => Board.GetLocalPlayer();

    /// <summary>What South bids when asked; the bots' estimate unless a test says otherwise.</summary>
    public Func<int> SouthBid { get; set; }

    /// <summary>Which card South plays when asked; the bots' choice unless a test says otherwise.</summary>
    public Func<Card> SouthCard { get; set; }

    /// <summary>South's turn has come and no card is chosen yet.</summary>
    public bool SouthToPlay => _southToPlay && Game.Table.SelectedCardId.Value < 0;

    public bool Run(Func<bool> done, double maxSeconds = 120) => Host.AdvanceUntil(done, maxSeconds, FrameSeconds);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds, FrameSeconds);

    public void Frames(int count = 1) => Host.AdvanceFrames(count, FrameSeconds);

    /// <summary>A press and a release on the middle of the node, a frame each.</summary>
    public void Tap(Node node)
    {
        var corners = node.GetWorldCorners();
        var middle = corners.Aggregate(Vector3.Zero, (sum, c) => sum + c) / corners.Length;
        Host.Input.Press(Game.Ui.WorldToScreen(middle));
        Frames();
        Host.Input.Release();
        Frames();
    }

    /// <summary>The home button, once the screens that closed for home have faded, then the first frames of the new game.</summary>
    public void TapPlay()
    {
        Assert.Same(Game.Match.MainState, Current);
        DismissHomeTutorial();
        Tap(Game.Home.Screen.CasualButton.Node);
        Assert.True(Run(() => Flow.IsRoundRunning, 5));
    }

    /// <summary>A game of the online-looking table from home, as a league room's play button starts one.</summary>
    public void StartOnline()
    {
        Assert.Same(Game.Match.MainState, Current);
        DismissHomeTutorial();
        Game.Match.Gameplay.StartGame(GameType.Multiplayer);
        Assert.True(Run(() => Flow.IsRoundRunning, 5));
    }

    /// <summary>A returning player: every tutorial done, so none holds a deal or a tap.</summary>
    public void SkipAllTutorials()
    {
        foreach (var tutorial in Enum.GetValues<TutorialType>()) Game.Tutorials.Handler.MarkCompleted(tutorial);
    }

    /// <summary>A new player's first home shows a tutorial over a dimmed screen; a tap beside it dismisses it.</summary>
    public void DismissHomeTutorial()
    {
        Seconds(1);
        if (!Game.Home.MainMenu.WaitingForTutorial) return;
        TapAt(HomeFader.Point(Host));
        Assert.True(Run(() => !Game.Home.MainMenu.WaitingForTutorial, 2));
        Seconds(0.5);
    }

    /// <summary>Taps a card where it shows (a hand's cards overlap); with the confirm setting on, a second tap plays it.</summary>
    public void TapCard(Card card)
    {
        var at = VisiblePoint(card);
        TapAt(at);
        if (Game.Table.SelectedCardId.Value < 0 && card.IsSelected) TapAt(at);
    }

    public void TapAt(Vector2 screen)
    {
        Host.Input.Press(screen);
        Frames();
        Host.Input.Release();
        Frames();
    }

    /// <summary>A point of the screen where the card is the topmost one.</summary>
    public Vector2 VisiblePoint(Card card)
    {
        var node = Game.Table.Board.GetCardView(card.ID)!.Node;
        var corners = node.GetWorldCorners().Select(c => Game.Ui.WorldToScreen(c)).ToList();
        var (x0, x1) = (corners.Min(c => c.X), corners.Max(c => c.X));
        var (y0, y1) = (corners.Min(c => c.Y), corners.Max(c => c.Y));
        for (var fy = 0.2f; fy < 0.9f; fy += 0.1f)
            for (var fx = 0.1f; fx < 0.95f; fx += 0.1f)
            {
                var point = new Vector2(x0 + (x1 - x0) * fx, y0 + (y1 - y0) * fy);
                if (ReferenceEquals(Game.Ui.HitTestCards(point)?.Node, node)) return point;
            }
        throw new InvalidOperationException($"{card} shows nowhere on the screen");
    }

    /// <summary>Whether South takes blind nil when asked.</summary>
    public bool AcceptBlindNil { get; set; }

    /// <summary>Whether the round result's and game over's Continue is tapped when they show.</summary>
    public bool ContinueAfterResults { get; set; } = true;

    /// <summary>Whether South answers the bid popup and taps its cards; off, the online tables' countdowns answer.</summary>
    public bool SouthAnswers { get; set; } = true;

    public MatchScreens Screens => Game.Match.Screens.Screens;

    /// <summary>
    /// Plays on until <paramref name="done"/> holds, answering every question put to South on the
    /// way by pointer: the blind-nil question, the bid popup with <see cref="SouthBid"/> (and the
    /// going-nil explanation after a first nil), a turn with a tap on <see cref="SouthCard"/>, a
    /// tutorial step with a tap to continue, and (unless told not to) Continue on the result screens.
    /// </summary>
    public bool PlayUntil(Func<bool> done, double maxSeconds = 240)
    {
        var limit = (int)Math.Ceiling(maxSeconds / FrameSeconds);
        UIStateBase? shown = null;
        var shownFor = 0.0;
        for (var i = 0; i < limit; i++)
        {
            if (done()) return true;
            if (!ReferenceEquals(Current, shown))
            {
                shown = Current;
                shownFor = 0;
            }
            // A screen is answered once it has opened and nothing holds the input.
            var ready = shownFor >= ScreenOpenSeconds && Game.Interface.GlobalInputBlock.IsEmpty;
            if (ReferenceEquals(Current, States.BlindNilConfirmation))
            {
                if (ready) Tap(Find(Screens.BlindNil.Content, AcceptBlindNil ? "blind_nil" : "see_cards"));
            }
            else if (ReferenceEquals(Current, States.PlaceBid))
            {
                if (ready && SouthAnswers) BidByPointer(SouthBid());
            }
            else if (ReferenceEquals(Current, States.GoingNil))
            {
                if (ready) Tap(Find(Screens.GoingNil.Content, "got_it"));
            }
            else if (ReferenceEquals(Current, States.RoundResult) || ReferenceEquals(Current, States.GameOver))
            {
                if (ready && ContinueAfterResults) Tap(Find(((UIBehaviour)(ReferenceEquals(Current, States.GameOver) ? Screens.GameOver : Screens.RoundResult)).Content, "continue"));
            }
            else if (Game.TutorialScreens.FirstGame.IsOpen && ReferenceEquals(Current, Game.TutorialScreens.FirstGame.CurrentActiveState))
            {
                if (ready && SkipTutorials) Tap(Find(Game.TutorialScreens.FirstGame.Content, "got_it"));
            }
            else if (TutorialWaitsForTap && SkipTutorials)
            {
                TapToContinue();
            }
            else if (SouthAnswers && SouthToPlay && !Game.Interface.Inputs.CardInteractionsBlocked && CardsSettled())
            {
                PlaySouthCard();
            }
            // A turn left to its countdown is played without a tap.
            if (!SouthAnswers) _southToPlay = false;
            Frames();
            shownFor += FrameSeconds;
        }
        return done();
    }

    /// <summary>Whether <see cref="PlayUntil"/> answers the match's tutorials with a tap; on unless a test watches them.</summary>
    public bool SkipTutorials { get; set; } = true;

    /// <summary>A teams or bids tutorial's step waits for a tap on its catcher.</summary>
    public bool TutorialWaitsForTap
    {
        get
        {
            var skip = Game.TutorialScreens.Layer.TapToSkip.Node;
            return skip.ActiveInHierarchy && skip.LocalScale.X > 0.99f && !Game.Frame.Tweens.IsTweening(Game.Tutorials.Helper.HelperView);
        }
    }

    /// <summary>A tap on the tutorials' tap-to-continue caption.</summary>
    public void TapToContinue() => Tap(Game.TutorialScreens.Layer.TapToSkip.Node.Find("caption")!);

    /// <summary>Long enough for a screen's opening animation.</summary>
    public const double ScreenOpenSeconds = 1.2;

    /// <summary>The bid's button, or the nearest one allowed (a first bid ever allows only some), then the confirm button.</summary>
    public void BidByPointer(int bid)
    {
        var buttons = Screens.PlaceBid.BidButtons;
        var allowed = Enumerable.Range(0, buttons.Count).Where(b => buttons[b].IsInteractable).ToList();
        var chosen = allowed.OrderBy(b => Math.Abs(b - bid)).First();
        Tap(buttons[chosen].Node);
        Assert.Equal(chosen, Screens.PlaceBid.SelectedBid);
        Frames(3);
        Tap(Screens.PlaceBid.PlayButtonView);
    }

    /// <summary>The first active node of that name under the root.</summary>
    public static Node Find(Node root, string name)
    {
        var pending = new Stack<Node>([root]);
        while (pending.Count > 0)
        {
            var node = pending.Pop();
            if (node.Name == name && node.ActiveInHierarchy) return node;
            foreach (var child in node.Children) pending.Push(child);
        }
        throw new InvalidOperationException($"No active {name} under {root.Name}");
    }

    /// <summary>A round played until the round result (or game over) has opened and its claim is done.</summary>
    public bool PlayRound()
    {
        var before = ContinueAfterResults;
        ContinueAfterResults = false;
        try
        {
            return PlayUntil(() => (ReferenceEquals(Current, States.RoundResult) || ReferenceEquals(Current, States.GameOver))
                && Game.Interface.GlobalInputBlock.IsEmpty && Board.RoundRewardsState + Board.GameRewardsState > 0);
        }
        finally
        {
            ContinueAfterResults = before;
        }
    }

    /// <summary>Continue on the result screen: the next round, or home once the game is over.</summary>
    public void ContinueAfterRound()
    {
        var over = ReferenceEquals(Current, States.GameOver);
        Assert.True(over || ReferenceEquals(Current, States.RoundResult), $"no result screen but {Current}");
        Tap(Find((over ? (UIBehaviour)Screens.GameOver : Screens.RoundResult).Content, "continue"));
        Frames(2);
    }

    /// <summary>Every card of the trick so far, in playing order.</summary>
    public List<Card> Trick() =>
        Board.PlayersOrder(Board.Dealer).Select(p => Board.GetPlayerCards(p.Side).FirstOrDefault(c => c.IsOnBoard)).TakeWhile(c => c is not null).ToList()!;

    public Card BotChoiceForSouth() =>
        Game.Bots.Ai.GetCardForMove(Board, South, Trick(), Game.Remote.AiData.Value)!;

    public int BotBidForSouth() =>
        Game.Bots.Ai.HintBidForPlayer(Board, PlayerSide.South, Game.Remote.AiData.Value, applyDeduction: false, applyBiddingSimulationBased: false);

    /// <summary>The names of every analytics event this game wrote, in order.</summary>
    public List<string> AnalyticsNames() => ReadAnalytics().Skip(_analyticsBefore).Select(e => e.Name).ToList();

    /// <summary>The analytics events of that name this game wrote, each as its parameters by name.</summary>
    public List<Dictionary<string, string>> Analytics(string name) =>
        ReadAnalytics().Skip(_analyticsBefore).Where(e => e.Name == name).Select(e => e.Parameters).ToList();

    private List<(string Name, Dictionary<string, string> Parameters)> ReadAnalytics()
    {
        var path = Path.Combine(DataFolder, FileAnalyticsSink.FileName);
        if (!File.Exists(path)) return [];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(file);
        var found = new List<(string, Dictionary<string, string>)>();
        while (reader.ReadLine() is { } line)
        {
            using var record = JsonDocument.Parse(line);
            found.Add((record.RootElement.GetProperty("name").GetString()!, record.RootElement.GetProperty("parameters").EnumerateArray()
                .ToDictionary(p => p.GetProperty("name").GetString()!, p => p.GetProperty("value").ToString())));
        }
        return found;
    }

    /// <summary>Quits the way the window does: the quit event, then disposal, which writes the preference file.</summary>
    public void Quit()
    {
        Frames(2);
        Host.RaiseQuit();
        Dispose();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        Game.Dispose();
    }

    private void PlaySouthCard()
    {
        TapCard(SouthCard());
        _southToPlay = Game.Table.SelectedCardId.Value < 0;
    }

    // The hand fans out a frame after the turn begins; a tap before it settles may miss its card.
    private bool CardsSettled() =>
        Board.GetPlayerCards(PlayerSide.South).All(c => !Game.Frame.Tweens.IsTweening(Game.Table.Board.GetCardView(c.ID)!.Node));
}
