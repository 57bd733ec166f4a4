using Spades.Engine.Persistence;
using Spades.Framework.Device;
using Spades.Framework.Events;
using Spades.Framework.Players;
using Spades.Framework.UI;
using Spades.Framework.Variables;
using Spades.Platform.Ui.Rendering;
using Spades.Table.Art;
using Spades.Table.Audio;
using Spades.Table.Board;
using Spades.Table.Cards;
using Spades.Table.Talk;
using Spades.Table.Teams;
using Spades.Platform.Art.Players;

namespace Spades.App.Composition;

/// <summary>
/// The table and its in-match views: the board with its card views and hand rows, the seat widgets,
/// the team badges, the score sheet, the deck presentation, the talk bubbles with South's picker and what they share. Built hidden: the
/// table shows while the game state is active, the score sheet while its popup state is.
/// </summary>
public sealed class TableViews
{
    /// <summary>Built-in portraits, by a seat's avatar id.</summary>
    public const int AvatarCount = 9;

    public const int AvatarSize = 160;

    /// <param name="look">The card faces and back (the themes' selection in the game).</param>
    /// <param name="localize">A text key in the player's language.</param>
    /// <param name="confirmCard">The player's "confirm_card" setting.</param>
    /// <param name="allTimeGamesPlayed">Games the player has finished; the score sheet explains scoring to new players.</param>
    /// <param name="talk">The table talk, whose bubbles and picker go on the table.</param>
    /// <param name="profilePicture">The player's own picture on South; the built-in avatar when it answers null.</param>
    public TableViews(FrameServices frame, Interface ui, BoardDataVariable board, ICardLook look, Func<string, string> localize,
        BoolVariable confirmCard, Func<int> allTimeGamesPlayed, TableTalk talk, Func<ITexture?>? profilePicture = null, HapticSystem? haptics = null,
        TableSounds? sounds = null)
    {
        Sounds = sounds;
        DebugSwitches = new TableDebugSwitches(frame.Dispatcher);
        SelectedCardId = new IntVariable(frame.Dispatcher, "selected_card_id", -1);
        ShownRound = new IntVariable(frame.Dispatcher, "shown_round");
        Services = new TableServices
        {
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
            Board = board,
            Random = frame.Random,
            EffectsRandom = frame.EffectsRandom,
            Localize = localize,
            PlayerMoveCompleted = PlayerMoveCompleted,
            GameplayStarted = GameplayStarted,
            SpadesBroken = SpadesBroken,
            SpadesPlayed = SpadesPlayed,
            Sounds = sounds,
        };
        CardServices = new CardViewServices
        {
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
            Look = look,
            Board = board,
            SelectedCardId = SelectedCardId,
            ConfirmCard = confirmCard,
            CardSelectionChanged = CardSelectionChanged,
            Inputs = ui.Inputs,
            ShowContextualTutorial = ContextualTutorialRequested.Invoke,
        };

        var avatars = Enumerable.Range(0, AvatarCount).AsParallel().AsOrdered().Select(i => AvatarPainter.Paint("bot_" + i, AvatarSize)).ToList();
        Kit = new TableUiKit(ui.Text, ui.Fonts, TableArt.Paint(ui.Sprites, avatars));
        Screen = new TableBuilder(Services, CardServices, Kit, profilePicture ?? (() => null)).Build(ui.Pointer, ui.Ui.HitTestCards, DebugSwitches);
        GameScreen = Screen.Root.AddComponent(new UIBehaviour(ui.UiSystem, Screen.Content));
        GameScreen.ActiveStates.Add(ui.GameState);
        Animation = new DefaultCardAnimation(frame.Scheduler, haptics)
        {
            CardsShuffle = sounds?.CardsShuffle,
            CardsEnter = sounds?.CardsEnter,
            CardsSlide = sounds?.CardsSlide,
            CardsMerge = sounds?.CardsMerge,
            CardsMove = sounds?.CardsMove,
        };
        Talk = new TableTalkBuilder(talk.Views, Kit, TalkArt.Paint(ui.Sprites)).Build(Screen.Table, TableTalk.PickerTaunts);

        ScoreSheetState = new UIStatePopup("score_sheet", ui.UiSystem);
        ScoreSheet = new ScoreSheetBuilder(Services, Kit).Build(ui.UiSystem, ShownRound, allTimeGamesPlayed);
        ScoreSheet.ActiveStates.Add(ScoreSheetState);

        ui.Ui.Add(Screen.Root);
        ui.Ui.Add(ScoreSheet.Node);
    }

    /// <summary>The play channel: a confirmed tap writes the card id here.</summary>
    public IntVariable SelectedCardId { get; }

    /// <summary>The round the score sheet shows.</summary>
    public IntVariable ShownRound { get; }

    /// <summary>Raised with a card id when the player's selection moves to that card.</summary>
    public IntEvent CardSelectionChanged { get; } = new();

    /// <summary>Raised with a seat when its move is complete.</summary>
    public IntEvent PlayerMoveCompleted { get; } = new();

    public SimpleEvent GameplayStarted { get; } = new();

    /// <summary>Raised by the match with the id of the card that breaks spades.</summary>
    public IntEvent SpadesBroken { get; } = new();

    /// <summary>Raised by the match with the id of a spade played once spades are broken.</summary>
    public IntEvent SpadesPlayed { get; } = new();

    /// <summary>The sounds of the table and the match; none when built without sound.</summary>
    public TableSounds? Sounds { get; }

    /// <summary>The developer toggles of the table's overlays (the debug menu's to switch).</summary>
    public TableDebugSwitches DebugSwitches { get; }

    /// <summary>Raised with a hint's kind number when a card tap asks for a contextual tutorial.</summary>
    public IntEvent ContextualTutorialRequested { get; } = new();

    public TableServices Services { get; }
    public CardViewServices CardServices { get; }
    public TableUiKit Kit { get; }
    public TableScreen Screen { get; }

    /// <summary>The table as a screen of the game state.</summary>
    public UIBehaviour GameScreen { get; }

    public UIView_Board Board => Screen.Board;
    public DefaultCardAnimation Animation { get; }

    /// <summary>The seats' speech bubbles and South's picker.</summary>
    public TableTalkView Talk { get; }
    public UIStatePopup ScoreSheetState { get; }
    public UIBehaviour_RoundsDetails ScoreSheet { get; }
}
