/*
 * Paints the speech bubbles, emote face parts and picker buttons of the table talk and registers
 * them under "talk/". Paint passes each image through its local Add and gathers the sprites in a
 * TalkSprites record. The glow comes from TablePainter, the rest from TalkPainter.
 */
using Spades.Platform.Art.Table;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Table.Art;

/// <summary>Registers the table talk's painted pieces as sprites under "talk/...".</summary>
public static class TalkArt
{
    /// <summary>
    /// A dark colour for text; no sprite is painted with it.
    /// </summary>
    public static readonly Rgba BubbleText = new(0.12f, 0.14f, 0.2f);

    /// <summary>
    /// Each call paints and registers the full set again, so keep the returned record.
    /// </summary>
    public static TalkSprites Paint(SpriteRegistry registry)
    {
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("talk/" + name, image, border);
        // The bubble, its shadow and the chip carry borders because they stretch around their
        // content. The shadow has a wider border than the bubble, 56 against 40, so the two cannot
        // share one value.
        return new TalkSprites
        {
            Bubble = Add("bubble", TalkPainter.Bubble(96), Borders.All(40)),
            BubbleShadow = Add("bubble_shadow", TalkPainter.BubbleShadow(128, 40, 14), Borders.All(56)),
            Tail = Add("tail", TalkPainter.Tail(44, 34)),
            Head = Add("head", TalkPainter.HappyHead(128)),
            HeadAngry = Add("head_angry", TalkPainter.AngryHead(128)),
            EyesHappy = Add("eyes_happy", TalkPainter.EyesHappy(100, 44)),
            EyesSad = Add("eyes_sad", TalkPainter.EyesSad(100, 70)),
            BrowsAngry = Add("brows_angry", TalkPainter.BrowsAngry(100, 56)),
            MouthHappy = Add("mouth_happy", TalkPainter.MouthHappy(80, 48)),
            MouthSad = Add("mouth_sad", TalkPainter.Frown(64, 30)),
            MouthAngry = Add("mouth_angry", TalkPainter.Grimace(60, 28)),
            Crown = Add("crown", TalkPainter.Crown(88, 64)),
            AngerLines = Add("anger_lines", TalkPainter.AngerMark(60)),
            Thumb = Add("thumb", TalkPainter.Thumb(112, 120)),
            Glow = Add("glow", TablePainter.Halo(128, new Rgba(1f, 0.85f, 0.35f))),
            ButtonDisc = Add("button_disc", TalkPainter.GoldDisc(128)),
            SlotDisc = Add("slot_disc", TalkPainter.LightDisc(128)),
            Chip = Add("chip", TalkPainter.Chip(64), Borders.All(31)),
            Close = Add("close", TalkPainter.Cross(48, 8, Rgba.White)),
        };
    }
}
