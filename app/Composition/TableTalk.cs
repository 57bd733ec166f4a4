using Spades.Engine.Model;
using Spades.Engine.Persistence;
using Spades.Framework.Variables;
using Spades.Match.TableTalk;
using Spades.Meta.Records;
using Spades.Table.Talk;

namespace Spades.App.Composition;

/// <summary>
/// Table talk: the remote record of the bots' reactions, the handler that schedules them, the
/// show-emote and show-taunt events the seat bubbles listen to, and the flags the round and the
/// developer switches share with the bubbles. The table group builds the bubbles and the picker
/// from <see cref="Views"/>.
/// </summary>
public sealed class TableTalk
{
    public const string AssetsFolder = "match";

    /// <summary>Rules that speak of a team, which the solo table does not have.</summary>
    public static readonly IReadOnlyList<string> DisallowedRulesForSoloMode = [ReactionRules.TeamReachesBid];

    /// <summary>The taunts South's picker offers.</summary>
    public static readonly IReadOnlyList<string> PickerTaunts =
        ["taunt_nice_one", "taunt_well_played", "taunt_oops", "taunt_lucky", "taunt_so_close", "taunt_good_game"];

    /// <param name="emotesSetting">The player's "emotes_taunts" setting.</param>
    /// <param name="emotesOpened">South's picker is open (card taps are blocked meanwhile).</param>
    /// <param name="localize">A text key in the player's language.</param>
    public TableTalk(FrameServices frame, BoardDataVariable board, RemoteRecords records, BoolVariable emotesSetting,
        BoolVariable emotesOpened, Func<string, string> localize)
    {
        var dispatcher = frame.Dispatcher;
        // Remote configuration is created after this group, so the record is fed with the others.
        Config = new EmotesAndTauntsDataVariable_Configurable(dispatcher, records.Feed,
            BuiltInRecord.Load<EmotesAndTauntsData>(EmotesAndTauntsDataVariable_Configurable.DefaultFile, AssetsFolder));
        records.Include([Config]);

        DebugShowChatId = new BoolVariable(dispatcher, "debug_show_chat_id");
        DebugWaitForClick = new BoolVariable(dispatcher, "debug_wait_for_click");
        EmoteAnimating = new BoolVariable(dispatcher, "emote_animating");
        Handler = new EmotesAndTauntsHandler(board, Config, emotesSetting, ShowEmote, ShowTaunt, frame.Scheduler, frame.Random,
            DisallowedRulesForSoloMode);
        Views = new TableTalkServices
        {
            Tweens = frame.Tweens,
            Scheduler = frame.Scheduler,
            Localize = localize,
            ShowEmoteEvent = ShowEmote,
            ShowTauntEvent = ShowTaunt,
            ShowDebugChatIdVariable = DebugShowChatId,
            DebugWaitForClickVariable = DebugWaitForClick,
            EmoteAnimatingVariable = EmoteAnimating,
            EmotesOpenedVariable = emotesOpened,
            EmotesSettingVariable = emotesSetting,
            EmotesEnabled = EmotesEnabled,
        };
    }

    public EmotesAndTauntsDataVariable_Configurable Config { get; }
    public EmotesAndTauntsHandler Handler { get; }
    public PlayerSideStringStringEvent ShowEmote { get; } = new();
    public PlayerSideStringStringEvent ShowTaunt { get; } = new();

    /// <summary>Developer switch: the bubbles show the rule id of a bot's reaction.</summary>
    public BoolVariable DebugShowChatId { get; }

    /// <summary>Developer switch: the round halts at its talk pauses and the bubbles stay up while it is on.</summary>
    public BoolVariable DebugWaitForClick { get; }

    /// <summary>On while any seat's bubble is showing; the round waits for it before it ends.</summary>
    public BoolVariable EmoteAnimating { get; }

    /// <summary>The remote switch, for the picker and for whatever the emotes toggler shows or hides.</summary>
    public Func<bool> EmotesEnabled => () => Config.Value.Enabled;

    public TableTalkServices Views { get; }
}
