using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Randomness;
using Spades.Platform.Hosting;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Cards;
using Spades.Table.Preview;

namespace Spades.Table.Tests;

/// <summary>The table on the headless host at the reference size, driven by the preview's bots.</summary>
internal sealed class TableFixture
{
    public TableFixture(int seed = 7, int width = 1080, int height = 1920)
    {
        Host = new HeadlessHost(width, height);
        var renderer = new RecordingRenderer();
        Ui = new UiRoot(Host, renderer, Host.Input, Host.Clock);
        Ui.Attach(Host.Loop);
        Look = new StubCardLook();
        Preview = new TablePreview(Host, Ui, new SpriteRegistry(renderer), FontFamily.Headless(), Look, new SystemRandomSource(seed), key => "[" + key + "]");
    }

    public HeadlessHost Host { get; }
    public UiRoot Ui { get; }
    public StubCardLook Look { get; }
    public TablePreview Preview { get; }
    public BoardData Board => Preview.Data;

    public void Frames(int count = 1) => Host.AdvanceFrames(count);

    public void Seconds(double seconds) => Host.AdvanceSeconds(seconds);

    public void Start(PlayerSide dealer = PlayerSide.West, GameType gameType = GameType.Casual)
    {
        Preview.StartGame(gameType, dealer);
        Frames(2);
    }

    /// <summary>Runs the deck presentation and the deal to their end.</summary>
    public void Deal()
    {
        var deal = Preview.Scheduler.Start(Preview.Deal());
        Assert.True(Host.AdvanceUntil(() => !deal.IsRunning, 20));
        Seconds(0.5);
    }

    public void DealAndBid()
    {
        Deal();
        Preview.PlaceBids();
        Seconds(0.5);
    }

    public CardViewDefault ViewOf(Card card) => Preview.View.GetCardView(card.ID)!;

    /// <summary>A tap (press and lift) at a screen pixel.</summary>
    public void Tap(Vector2 screen)
    {
        Host.Input.Press(screen);
        Frames();
        Host.Input.Release();
        Frames();
    }

    public Vector2 ScreenOf(Vector3 world) => Ui.WorldToScreen(world);
}

internal static class TableFixtureExtensions
{
    /// <summary>The node that switches the whole table on and off.</summary>
    public static Spades.Platform.Ui.Nodes.Node Screen(this TableFixture table) => table.Preview.Screen.Table;
}
