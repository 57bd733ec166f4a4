using Spades.Engine.Model;
using Spades.Platform.Ui.Nodes;

namespace Spades.Table.Talk;

/// <summary>The built table talk: a bubble per seat and South's picker with its buttons.</summary>
public sealed record TableTalkView(
    Node Layer,
    IReadOnlyDictionary<PlayerSide, UIView_PlayerEmotesTaunts> Bubbles,
    UIView_EmotesAndTauntsButtons Picker,
    IReadOnlyList<UIButton_ShowEmoji> EmojiButtons,
    IReadOnlyList<UIButton_ShowTaunt> TauntButtons);
