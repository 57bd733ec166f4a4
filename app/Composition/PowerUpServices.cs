using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Inventory;
using Spades.Framework.Text;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Services.Ads;
using Spades.Table.PowerUp;
using Spades.Table.PowerUp.Effects;
using Spades.Table.Talk;

namespace Spades.App.Composition;

/// <summary>
/// The power-ups around a match: the owned items of each kind (in the item catalogue, so rewards
/// can grant them), the list of kinds ever used, the buttons' shared services, and the table's
/// row of buttons with the effects wired to the match flow.
/// </summary>
public sealed class PowerUpServices
{
    public const string UsedPowerUpsKey = "PlayerData_UsedPowerUps";
    public const string ItemKeyPrefix = "PlayerData_PowerUp_";

    /// <summary>The table's kinds in the order the row shows them, with nothing of their own beyond the base rules.</summary>
    public static readonly IReadOnlyList<PowerUps> PlainTableKinds = [PowerUps.cards_played, PowerUps.restart_round];

    /// <param name="ads">The ads the buttons pay with; the match's own when not given.</param>
    /// <param name="shopState">The shop a button opens when the player cannot pay; without one the tap only logs.</param>
    /// <param name="showPlayedCards">The played-cards popup; without it that power-up is not offered.</param>
    /// <param name="bidSuggestion">The player's bid-suggestion setting; without it the hint is offered only during the first-bid tutorial.</param>
    public PowerUpServices(FrameServices frame, Interface ui, TableViews table, Match match, Progression progression,
        AnalyticsServices analytics, Tutorials tutorials, RemoteRecords remote, ItemCatalog items, Func<string, string> localize,
        IAdsDisplay? ads = null, UIStateBase? shopState = null, Action? showPlayedCards = null, BoolVariable? bidSuggestion = null)
    {
        var dispatcher = frame.Dispatcher;
        Items = Enum.GetValues<PowerUps>().ToDictionary(kind => kind, kind => new Resource(dispatcher, frame.Facade, ItemKeyPrefix + kind)
        {
            LocalizationKey = kind.ToString(),
            Image = PowerUpArt.GlyphName(kind),
        });
        foreach (var (kind, resource) in Items)
        {
            if (items.Find(kind.ToString()) is null)
                items.Add(new ItemResource(kind.ToString(), resource)
                {
                    IconSprite = PowerUpArt.GlyphName(kind),
                    ItemIconTMP = FontAssets.SpriteName(PowerUpArt.GlyphName(kind)),
                });
        }
        UsedPowerUps = new ListVariable_String(dispatcher, UsedPowerUpsKey);

        Art = PowerUpArt.Paint(ui.Sprites);
        Builder = new PowerUpButtonBuilder(table.Kit, Art);
        Services = new PowerUpButtonServices
        {
            Scheduler = frame.Scheduler,
            Tweens = frame.Tweens,
            Board = match.Services.Board,
            Config = remote.PowerUps.PowerUps,
            Handler = match.PowerUps,
            Ads = ads ?? match.Ads,
            Analytics = analytics.Handler,
            Tutorials = tutorials.Match,
            Lock = ui.Inputs,
            Leagues = progression.LeaguesHandler,
            Spades = progression.Spades,
            Level = match.Variables.PlayerLevel,
            UsedPowerUps = UsedPowerUps,
            WaitForUserMove = match.Events.WaitForUserMove,
            PowerUpUsed = PowerUpUsed,
            ShopState = shopState,
            // The game counts the use before its sound, so the second (the reward chime) is the one heard.
            PurchasesAudioData = table.Sounds is { } sounds ? [sounds.ButtonClick, sounds.RewardsClaimed] : [],
            Localize = localize,
        };

        // The row under the trick; the flare is built last so it bursts above every button.
        var row = table.Board.PowerUpsView;
        // The row ends short of the emote picker's button at its right.
        var clear = TalkLayout.PickerButton.X - TalkLayout.PickerButtonSize.X / 2 - PowerUpsView.Spacing;
        Panel = row.AddComponent(new PowerUpsView { MaxWidth = 2 * clear });
        var flare = Builder.BuildFlare(row);
        var board = table.Board;
        var screens = match.Screens.Services;
        Effects = new PowerUpEffectServices
        {
            Base = Services,
            PlayerMoveCompleted = match.Events.PlayerMoveCompleted,
            CardsDealCompleted = match.Events.CardsDealCompleted,
            GameplayStarted = match.Events.GameplayStarted,
            RewardedAdConfig = remote.PowerUps.RewardedAd,
            PowerHandConfig = remote.PowerUps.PowerHand,
            CardsPeek = match.BoardManager,
            Blockers = ui.Inputs,
            TeamBid = board.TeamBidView,
            PlayerNil = side => board.Avatars.GetValueOrDefault(side)?.PlayerNilView,
            BidProgressParticles = side => board.Avatars.GetValueOrDefault(side)?.BidProgressParticleSystem,
            FlightLayer = row,
            FlightSprite = Art.Highlight,
            BidChangedAudioData = table.Sounds?.BidMet,
            ShowContextualMessage = tutorials.Match.ForceShowContextualMessage,
            HideContextualText = board.HideContextualTutorial,
            BidSuggestion = bidSuggestion ?? new BoolVariable(dispatcher, "power_ups_bid_suggestion_off"),
            AllowedFirstBids = () => remote.MatchScreens.AllowedFirstBids.Value ?? [],
            HintBid = current => screens.Ai is { } ai && screens.AiData is { } aiData
                ? ai.HintBidForPlayer(current, PlayerSide.South, aiData(), screens.Flow.IsFirstGame, screens.ApplyBiddingSimulation())
                : Math.Max(1, current.GetSimulationBid(PlayerSide.South)),
        };
        var effects = new PowerUpEffectBuilder(Builder, table.Kit, Effects);
        var catcher = effects.BuildCatcher(row);

        // The plain buttons first: the panels open over their room when they are hidden.
        var plain = new Dictionary<PowerUps, Action?>
        {
            [PowerUps.cards_played] = showPlayedCards,
            [PowerUps.restart_round] = match.Gameplay.RestartRound,
        };
        var plainButtons = new List<UIButton_PowerUp>();
        foreach (var kind in PlainTableKinds)
        {
            if (plain[kind] is not { } effect) continue;
            var button = Builder.Build(row, Services, kind, Items[kind], flare);
            button.RewardEvent += effect;
            plainButtons.Add(button);
        }

        // Only one of each team / solo pair is offered at a time; the hidden one takes no room.
        Panel.Add(effects.BidRaise(row, Items[PowerUps.bid_raise], solo: false, flare));
        Panel.Add(effects.BidRaise(row, Items[PowerUps.bid_raise], solo: true, flare));
        Panel.Add(effects.ChangeBid(row, Items[PowerUps.bid_change], catcher, plainButtons, flare));
        Panel.Add(effects.PeekCards(row, Items[PowerUps.card_peek], catcher, plainButtons, flare));
        Panel.Add(Builder.Build(row, PowerUps.hand_change, views => new UIButton_ChangeHand(Effects, Items[PowerUps.hand_change], views), flare))
            .RewardEvent += match.Gameplay.ChangeHandUsed;
        Panel.Add(Builder.Build(row, PowerUps.hand_change_power, views => new UIButton_PowerHand(Effects, Items[PowerUps.hand_change_power], views), flare))
            .RewardEvent += match.Gameplay.PowerHandUsed;
        foreach (var kind in new[] { PowerUps.save_nil, PowerUps.save_nil_partner })
        {
            Panel.Add(effects.SaveNil(row, kind, Items[kind], solo: false, flare));
            Panel.Add(effects.SaveNil(row, kind, Items[kind], solo: true, flare));
        }
        foreach (var button in plainButtons) Panel.Add(button);
        flare.Node.SetAsLastSibling();

        // The hint stands in the bid popup's slot.
        if (match.Screens.Screens.PlaceBid.PowerUpSlot is { } slot)
            HintBid = effects.HintBid(slot, Items[PowerUps.hint_bidding], match.Screens.Screens.SelectedBid);
    }

    /// <summary>The effect buttons' own services.</summary>
    public PowerUpEffectServices Effects { get; }

    /// <summary>The bid popup's hint, when the popup has a slot for it.</summary>
    public UIButton_HintBid? HintBid { get; }

    public IReadOnlyDictionary<PowerUps, Resource> Items { get; }

    /// <summary>The kinds the player has ever used, by name.</summary>
    public ListVariable_String UsedPowerUps { get; }

    /// <summary>Raised after every use of any power-up.</summary>
    public SimpleEvent PowerUpUsed { get; } = new();

    public PowerUpSprites Art { get; }
    public PowerUpButtonBuilder Builder { get; }
    public PowerUpButtonServices Services { get; }

    /// <summary>The table's row of power-up buttons.</summary>
    public PowerUpsView Panel { get; }

    public IEnumerable<ISerialized> Persisted => [.. Items.Values, UsedPowerUps];
}
