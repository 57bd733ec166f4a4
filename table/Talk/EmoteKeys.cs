namespace Spades.Table.Talk;

/// <summary>The emote keys the table has faces for; the remote record and the picker name them.</summary>
public static class EmoteKeys
{
    public const string Angry = "emote_angry";
    public const string Happy = "emote_happy";
    public const string Sad = "emote_sad";
    public const string ThumbUp = "emote_thumbup";

    public static IReadOnlyList<string> All { get; } = [Happy, ThumbUp, Sad, Angry];
}
