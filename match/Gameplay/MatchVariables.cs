using Spades.Framework.Runtime;
using Spades.Framework.Variables;

namespace Spades.Match.Gameplay;

/// <summary>The match's own shared values, its flags shared with the screens, and the developer switches.</summary>
public sealed class MatchVariables
{
    /// <param name="blindNilDefault">The blind-nil rule of a player who never set it.</param>
    public MatchVariables(Dispatcher dispatcher, bool blindNilDefault)
    {
        BlindNil = new BoolVariable(dispatcher, "PlayerData_Settings_blind_nil", blindNilDefault);
        GameInProgress = new BoolVariable(dispatcher, "match_game_in_progress");
        PlayerLevel = new IntVariable(dispatcher, "PlayerData_PlayerLevel");
        PlayedSeeds = new ListVariable_String(dispatcher, "PlayerData_PlayedSeeds");
        LatestMoveIds = new ListVariable_String(dispatcher, "match_latest_move_ids");
        EmoteAnimating = new BoolVariable(dispatcher, "match_emote_animating");
        OpenLeaguesPopup = new BoolVariable(dispatcher, "match_open_leagues_popup");
        LastSpecialsPlayTime = new DateTimeVariable(dispatcher, "PlayerData_LastSpecialsPlayTime");
        SkipCardsDealAnimation = new BoolVariable(dispatcher, "match_skip_cards_deal_animation");
        SetAsideBoard = new StringVariable(dispatcher, "PlayerData_BoardData_SetAside");

        DebugSeed = new StringVariable(dispatcher, "debug_seed");
        DebugShowCards = new BoolVariable(dispatcher, "debug_show_cards");
        DebugWaitForClick = new BoolVariable(dispatcher, "debug_wait_for_click");
        DebugAutoPlayMoves = new BoolVariable(dispatcher, "debug_auto_play_moves");
        DebugShowChatId = new BoolVariable(dispatcher, "debug_show_chat_id");
        DebugStopForMoveIds = new StringArrayVariable(dispatcher, "debug_stop_for_move_ids");
        DebugShowAllCards = new BoolVariable(dispatcher, "debug_show_all_cards");
        DebugForcePartnerNil = new BoolVariable(dispatcher, "debug_force_partner_nil");
    }

    /// <summary>Games of the casual-style tables allow blind nil.</summary>
    public BoolVariable BlindNil { get; }

    /// <summary>A match is running.</summary>
    public BoolVariable GameInProgress { get; }

    /// <summary>The player's round counter: one more at every new round that is not a resume or a fixed-hand redeal.</summary>
    public IntVariable PlayerLevel { get; }

    /// <summary>Ids of the preset deals already dealt.</summary>
    public ListVariable_String PlayedSeeds { get; }

    /// <summary>The bots' rule tags of the cards of the current trick.</summary>
    public ListVariable_String LatestMoveIds { get; }

    /// <summary>On while a seat's talk bubble shows; the round waits for it before it ends.</summary>
    public BoolVariable EmoteAnimating { get; init; }

    public BoolVariable OpenLeaguesPopup { get; }

    /// <summary>Local time of the last round at a special table.</summary>
    public DateTimeVariable LastSpecialsPlayTime { get; }

    /// <summary>True from a tap that skips the deal until the next deal begins.</summary>
    public BoolVariable SkipCardsDealAnimation { get; }

    /// <summary>The text of the last saved game that could not be resumed, kept for a look.</summary>
    public StringVariable SetAsideBoard { get; }

    /// <summary>A preset id forced on the next round's set-up.</summary>
    public StringVariable DebugSeed { get; }

    /// <summary>The round halts after every trick until a developer lets it go.</summary>
    public BoolVariable DebugShowCards { get; }

    /// <summary>The round halts at its talk pauses, and the talk bubbles stay up, while it is on.</summary>
    public BoolVariable DebugWaitForClick { get; init; }

    /// <summary>South's cards are played by the bots' logic.</summary>
    public BoolVariable DebugAutoPlayMoves { get; }

    /// <summary>The talk bubbles show the rule id of a bot's reaction.</summary>
    public BoolVariable DebugShowChatId { get; init; }

    /// <summary>Rule tags that halt the round after the trick in which a bot played by them.</summary>
    public StringArrayVariable DebugStopForMoveIds { get; }

    /// <summary>Every hand face up.</summary>
    public BoolVariable DebugShowAllCards { get; }

    /// <summary>North always bids nil.</summary>
    public BoolVariable DebugForcePartnerNil { get; }

    public IEnumerable<ISerialized> Persisted => [BlindNil, PlayerLevel, PlayedSeeds, LastSpecialsPlayTime, SetAsideBoard];
}
