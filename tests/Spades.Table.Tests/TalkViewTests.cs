/*
 * Plays emotes and taunts at the seats of a simulated table and checks what the talk bubbles and
 * South's emote picker show at chosen moments. Each test builds its own TableFixture, raises
 * ShowEmote or ShowTaunt or taps a picker node, then moves the clock with Seconds or Frames before
 * it asserts. The durations come from the bubble view through the static using, so the waits
 * follow when those constants change. Small margins such as 0.05 s put each check clearly on one
 * side of a phase boundary. The picker tests end in the same bubbles, because a choice there is
 * sent as an event for South.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Platform.Ui.Nodes;
using Spades.Table.Talk;
using static Spades.Engine.Model.PlayerSide;
using static Spades.Table.Talk.UIView_PlayerEmotesTaunts;

namespace Spades.Table.Tests;

public class TalkViewTests
{
    /// <summary>Up: in, held, out. Then deaf for a beat.</summary>
    private const double UpSeconds = ShowSeconds + HoldSeconds + HideSeconds;
    /// <summary>
    /// Measured from the event that opens a bubble: its scale is back at zero after UpSeconds, but
    /// IsAnimating stays true and new events are refused until this later moment.
    /// </summary>
    private const double BusySeconds = UpSeconds + SettleSeconds;

    /// <summary>
    /// Starts the table with its default settings. Tests that must change a setting before the
    /// start build the fixture themselves.
    /// </summary>
    private static TableFixture Shown()
    {
        var table = new TableFixture();
        table.Start();
        return table;
    }

    private static UIView_PlayerEmotesTaunts Bubble(TableFixture table, PlayerSide side) => table.Views.Talk.Bubbles[side];

    private static Node Face(TableFixture table, PlayerSide side, string key) => Bubble(table, side).Emotes[key].Node;

    /// <summary>
    /// Converts the node's position to screen coordinates first, so the tap goes through the
    /// table's input instead of calling a handler directly.
    /// </summary>
    private static void Tap(TableFixture table, Node node) => table.Tap(table.ScreenOf(node.Position));

    [Fact]
    public void A_bubble_pops_up_holds_shrinks_and_stays_deaf_for_a_beat()
    {
        var table = Shown();
        var north = Bubble(table, North);

        table.Talk.ShowEmote.Invoke(North, "nil_covered", EmoteKeys.Happy);
        Assert.True(north.IsAnimating);
        Assert.True(Face(table, North, EmoteKeys.Happy).ActiveSelf);
        table.Seconds(ShowSeconds + 0.05);
        Assert.Equal(1f, north.ContentEmotes.LocalScale.X, 0.01f);
        // The clock now stands at ShowSeconds + HoldSeconds - 0.10, a tenth of a second before the
        // shrink begins, so full size here proves the hold lasts.
        table.Seconds(HoldSeconds - 0.15);
        Assert.Equal(1f, north.ContentEmotes.LocalScale.X, 0.01f);
        Assert.True(table.Talk.EmoteAnimating.Value);

        // This brings the total to UpSeconds + 0.05: the bubble has shrunk away but the settle
        // time is still running.
        table.Seconds(HideSeconds + 0.15);
        Assert.Equal(0f, north.ContentEmotes.LocalScale.X, 0.01f);
        Assert.True(north.IsAnimating);
        // Sent while the bubble is still busy, so it must be lost and not queued; the same call
        // further down is accepted once the settle time is over.
        table.Talk.ShowTaunt.Invoke(North, "nil_covered", "taunt_oops");
        Assert.Equal(0f, north.ContentTaunts.LocalScale.X);

        // The difference is just SettleSeconds, which takes the total to BusySeconds + 0.05.
        table.Seconds(BusySeconds - UpSeconds);
        Assert.False(north.IsAnimating);
        Assert.False(table.Talk.EmoteAnimating.Value);
        Assert.False(Face(table, North, EmoteKeys.Happy).ActiveSelf);
        table.Talk.ShowTaunt.Invoke(North, "nil_covered", "taunt_oops");
        Assert.True(north.IsAnimating);
    }

    [Fact]
    public void The_developer_wait_holds_the_bubble_until_it_is_cleared()
    {
        var table = Shown();
        var east = Bubble(table, East);
        table.Talk.DebugWaitForClick.Value = true;

        table.Talk.ShowTaunt.Invoke(East, "team_reaches_bid", "taunt_bid_made");
        table.Seconds(10);
        Assert.Equal(1f, east.ContentTaunts.LocalScale.X, 0.01f);
        Assert.True(east.IsAnimating);

        table.Talk.DebugWaitForClick.Value = false;
        // Clearing the switch lets the bubble go on from its hold, so only the shrink and the
        // settle time remain to be waited for, not the whole BusySeconds.
        table.Seconds(HideSeconds + SettleSeconds + 0.1);
        Assert.False(east.IsAnimating);
        Assert.Equal(0f, east.ContentTaunts.LocalScale.X, 0.01f);
    }

    [Fact]
    public void A_second_emote_in_a_row_is_dropped_and_the_first_face_plays_until_its_bubble_has_shrunk()
    {
        var table = Shown();

        table.Talk.ShowEmote.Invoke(West, "", EmoteKeys.Happy);
        table.Seconds(1);
        // Arrives one second into the first emote, while West is busy, so the Sad face must not
        // replace the Happy one.
        table.Talk.ShowEmote.Invoke(West, "", EmoteKeys.Sad);
        Assert.True(Face(table, West, EmoteKeys.Happy).ActiveSelf);
        Assert.False(Face(table, West, EmoteKeys.Sad).ActiveSelf);

        // One second has already passed, so this lands at UpSeconds + 0.05. The face node is still
        // active although its bubble has shrunk; it is switched off only when the settle time
        // ends.
        table.Seconds(UpSeconds - 1 + 0.05);
        Assert.True(Face(table, West, EmoteKeys.Happy).ActiveSelf);
        table.Seconds(SettleSeconds);
        Assert.False(Face(table, West, EmoteKeys.Happy).ActiveSelf);
        Assert.False(Face(table, West, EmoteKeys.Sad).ActiveSelf);
    }

    [Fact]
    public void An_emote_key_without_a_face_shows_nothing_and_another_seats_event_is_not_this_bubbles()
    {
        var table = Shown();
        var south = Bubble(table, South);

        table.Talk.ShowEmote.Invoke(South, "", "emote_unknown");
        // A valid taunt for a different seat: South hears the same event and has to ignore it by
        // its side.
        table.Talk.ShowTaunt.Invoke(North, "", "taunt_oops");

        Assert.False(south.IsAnimating);
        Assert.All(south.Emotes.Values, face => Assert.False(face.Node.ActiveSelf));
        // Lets frames pass so that an animation started by mistake would have moved a scale off
        // zero; the checks that follow therefore use no tolerance.
        table.Seconds(0.5);
        Assert.Equal(0f, south.ContentEmotes.LocalScale.X);
        Assert.Equal(0f, south.ContentTaunts.LocalScale.X);
    }

    [Fact]
    public void A_taunt_shows_its_line_in_the_players_language_and_the_rule_id_only_under_the_developer_switch()
    {
        var table = Shown();
        var east = Bubble(table, East);
        var west = Bubble(table, West);
        table.Talk.DebugShowChatId.Value = true;

        table.Talk.ShowTaunt.Invoke(East, "nil_defeated_rule4", "taunt_nil_busted");
        // The switch is turned off between the two taunts. East keeps its rule id and West gets
        // none, so the switch counts at the moment a taunt is shown and does not alter a bubble
        // already up.
        table.Talk.DebugShowChatId.Value = false;
        table.Talk.ShowTaunt.Invoke(West, "nil_defeated_rule4", "taunt_nil_busted");

        // The fixture's default localisation returns the key in brackets, which proves the text
        // went through a lookup.
        Assert.Equal("[taunt_nil_busted]", east.TauntTextView.Text);
        Assert.True(east.TauntRuleIdView.Node.ActiveSelf);
        Assert.Equal("nil_defeated_rule4", east.TauntRuleIdView.Text);
        Assert.False(west.TauntRuleIdView.Node.ActiveSelf);
    }

    [Fact]
    public void The_shared_flag_stays_on_while_any_seat_still_shows_a_bubble()
    {
        var table = Shown();

        table.Talk.ShowEmote.Invoke(North, "", EmoteKeys.ThumbUp);
        table.Seconds(1);
        table.Talk.ShowTaunt.Invoke(East, "", "taunt_lucky");
        // North has now had BusySeconds + 0.05 and is finished. East started one second later and
        // has about 0.95 s left, so it alone keeps the shared flag on.
        table.Seconds(BusySeconds - 1 + 0.05);
        Assert.False(Bubble(table, North).IsAnimating);
        Assert.True(table.Talk.EmoteAnimating.Value);

        table.Seconds(1);
        Assert.False(table.Talk.EmoteAnimating.Value);
    }

    [Fact]
    public void Hiding_the_table_cuts_a_bubble_short_so_nothing_waits_on_it()
    {
        var table = Shown();
        table.Talk.ShowEmote.Invoke(North, "", EmoteKeys.Angry);
        table.Seconds(0.5);

        // No time is advanced after this, so hiding must reset the bubble, its face and the shared
        // flag within the call itself. Anything left to a later frame would fail here.
        table.Views.Screen.Content.SetActive(false);

        Assert.False(Bubble(table, North).IsAnimating);
        Assert.False(table.Talk.EmoteAnimating.Value);
        Assert.Equal(0f, Bubble(table, North).ContentEmotes.LocalScale.X);
        Assert.False(Face(table, North, EmoteKeys.Angry).ActiveSelf);
    }

    /// <summary>Each face swings one part from its rest value to the target and back, and stops with its bubble.</summary>
    public static TheoryData<string, string, float, float> Swings() => new()
    {
        { EmoteKeys.Angry, "lines", UIView_EmoteAngry.LinesRise, UIView_EmoteAngry.LinesSwingSeconds },
        { EmoteKeys.Happy, "head", UIView_EmoteHappy.HeadRise, UIView_EmoteHappy.HeadSwingSeconds },
        { EmoteKeys.ThumbUp, "thumb", UIView_EmoteThumbUp.ThumbRise, UIView_EmoteThumbUp.ThumbSwingSeconds },
    };

    [Theory]
    [MemberData(nameof(Swings))]
    public void A_face_bobs_a_part_back_and_forth_while_it_plays(string key, string part, float rise, float swingSeconds)
    {
        var table = Shown();
        var node = Face(table, North, key).Find(part)!;
        // Read before the emote starts, because the swing is measured from wherever the layout
        // places the part.
        var rest = node.AnchoredPosition.Y;
        var highest = float.MinValue;
        var lowest = float.MaxValue;

        table.Talk.ShowEmote.Invoke(North, "", key);
        // Six swing times cover several trips out and back, sampled once per frame, so both
        // turning points are seen.
        for (var elapsed = 0.0; elapsed < swingSeconds * 6; elapsed += 1 / 60.0)
        {
            table.Frames();
            highest = Math.Max(highest, node.AnchoredPosition.Y);
            lowest = Math.Min(lowest, node.AnchoredPosition.Y);
        }
        // Samples can fall just beside a turning point, hence the half-unit tolerance.
        Assert.Equal(rest + rise, highest, 0.5f);
        Assert.Equal(rest, lowest, 0.5f);

        // The bubble was already playing during the loop, so a further BusySeconds surely takes it
        // past its end; a tween left on the part would then be a leak.
        table.Seconds(BusySeconds);
        Assert.False(table.Frame.Tweens.IsTweening(node));
    }

    [Fact]
    public void The_angry_head_throbs_the_happy_crown_tips_and_the_sad_mouth_quivers()
    {
        var table = Shown();
        var angry = Face(table, North, EmoteKeys.Angry).Find("head")!;
        var crown = Face(table, East, EmoteKeys.Happy).Find("head/crown")!;
        var mouth = Face(table, West, EmoteKeys.Sad).Find("head/mouth")!;
        // The crown may rest at an angle other than zero, so its turn is taken relative to this
        // value.
        var crownRest = crown.LocalEulerAngles.Z;
        var (scale, turn, quiver) = (0f, 0f, 0f);

        // Each face gets a seat of its own, since a second emote at a busy seat would be dropped.
        // All three can then be sampled in one loop.
        table.Talk.ShowEmote.Invoke(North, "", EmoteKeys.Angry);
        table.Talk.ShowEmote.Invoke(East, "", EmoteKeys.Happy);
        table.Talk.ShowEmote.Invoke(West, "", EmoteKeys.Sad);
        for (var i = 0; i < 30; i++)
        {
            table.Frames();
            scale = Math.Max(scale, angry.LocalScale.X);
            turn = Math.Max(turn, crown.LocalEulerAngles.Z - crownRest);
            quiver = Math.Max(quiver, mouth.LocalScale.X);
        }

        Assert.Equal(1f + UIView_EmoteAngry.HeadGrowth, scale, 0.01f);
        Assert.Equal(UIView_EmoteHappy.CrownTurnDegrees, turn, 0.5f);
        Assert.Equal(1f + UIView_EmoteSad.MouthGrowth, quiver, 0.01f);
    }

    // ---- South's picker ----

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_open_button_shows_while_the_setting_and_the_remote_switch_are_on(bool setting, bool enabled, bool shown)
    {
        // Does not use Shown(), because the setting and the remote switch have to be in place
        // before the table starts.
        var table = new TableFixture();
        table.EmotesSetting.Value = setting;
        table.Talk.Config.Value.Enabled = enabled;
        table.Start();
        var picker = table.Views.Talk.Picker;

        Assert.Equal(shown, picker.OpenEmotesView.ActiveSelf);
        Assert.False(picker.CloseEmotesView.ActiveSelf);
        Assert.False(picker.HideEmotesView.ActiveSelf);
    }

    [Fact]
    public void Turning_the_setting_off_with_the_panel_open_closes_it_and_hides_every_button()
    {
        var table = Shown();
        var picker = table.Views.Talk.Picker;
        Tap(table, picker.OpenEmotesView);
        table.Frames();
        Assert.True(table.Interface.EmotesOpened.Value);
        Assert.True(picker.CloseEmotesView.ActiveSelf && picker.HideEmotesView.ActiveSelf);
        Assert.False(picker.OpenEmotesView.ActiveSelf);

        table.EmotesSetting.Value = false;
        // The panel closes in response to the setting, not by a tap, so the table gets frames to
        // react before the buttons are checked.
        table.Frames(2);

        Assert.False(table.Interface.EmotesOpened.Value);
        Assert.False(picker.OpenEmotesView.ActiveSelf);
        Assert.False(picker.CloseEmotesView.ActiveSelf);
        Assert.False(picker.HideEmotesView.ActiveSelf);
    }

    [Fact]
    public void A_face_in_the_picker_closes_it_and_shows_in_Souths_bubble_with_no_rule_id()
    {
        var table = Shown();
        var picker = table.Views.Talk.Picker;
        var sent = new List<(PlayerSide, string, string)>();
        // Subscribed before the tap, so the list holds whatever the picker sends; comparing the
        // whole list also catches a face sent twice.
        table.Talk.ShowEmote.Subscribe((seat, rule, key) => sent.Add((seat, rule, key)));
        table.Talk.DebugShowChatId.Value = true;
        Tap(table, picker.OpenEmotesView);
        table.Seconds(1);

        // Single throws unless exactly one button carries this key.
        Tap(table, table.Views.Talk.EmojiButtons.Single(b => b.Key == EmoteKeys.ThumbUp).Node);
        table.Frames();

        Assert.Equal([(South, "", EmoteKeys.ThumbUp)], sent);
        Assert.False(table.Interface.EmotesOpened.Value);
        Assert.False(picker.HideEmotesView.ActiveSelf);
        var south = Bubble(table, South);
        Assert.True(south.IsAnimating);
        // The developer switch makes the rule id label visible, but a picked emote comes from no
        // rule, so its text is empty.
        Assert.True(south.EmoteRuleIdView.Node.ActiveSelf);
        Assert.Equal("", south.EmoteRuleIdView.Text);
    }

    [Fact]
    public void A_taunt_chip_closes_the_picker_and_shows_its_line_at_South_and_a_tap_beside_the_panel_just_closes_it()
    {
        var table = Shown();
        var picker = table.Views.Talk.Picker;
        Tap(table, picker.OpenEmotesView);
        table.Frames();
        var chip = table.Views.Talk.TauntButtons[0];
        Assert.Equal("[" + chip.Key + "]", chip.Label!.Text);

        Tap(table, chip.Node);
        table.Frames();
        Assert.Equal("[" + chip.Key + "]", Bubble(table, South).TauntTextView.Text);
        Assert.False(table.Interface.EmotesOpened.Value);

        Tap(table, picker.OpenEmotesView);
        table.Frames();
        Assert.True(table.Interface.EmotesOpened.Value);
        // The shift is added after the conversion to screen coordinates. It moves the tap away
        // from the node's centre to a spot beside the panel, and the panel must close without a
        // further frame.
        table.Tap(table.ScreenOf(picker.HideEmotesView.Position) + new Vector2(0, -700));
        Assert.False(table.Interface.EmotesOpened.Value);
    }

    [Fact]
    public void A_face_button_pulses_once_as_the_panel_opens()
    {
        var table = Shown();
        var button = table.Views.Talk.EmojiButtons[0].Node;
        // Opens the panel through its shared variable instead of a tap, so the pulse is shown to
        // depend on the panel's state.
        table.Interface.EmotesOpened.Value = true;
        table.Frames();

        var peak = 0f;
        for (var elapsed = 0.0; elapsed < 1.2; elapsed += 1 / 60.0)
        {
            table.Frames();
            peak = Math.Max(peak, button.LocalScale.X);
        }

        Assert.Equal(UIButton_ShowEmoji.PulseScale, peak, 0.01f);
        // Being back at rest size after the 1.2 s window shows that the pulse ended and left no
        // scale behind.
        Assert.Equal(1f, button.LocalScale.X, 0.001f);
    }
}
