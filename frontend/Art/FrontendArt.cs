/*
 * Paints the popup art and hands it back as one typed set. Paint runs the painters, registers each
 * image in the sprite registry through a local helper, and keeps the returned sprites in a
 * FrontendSprites record, from which UI builders take them by property. The colours above it are
 * shared with code that builds labels, such as the collections screen.
 */
using Spades.Platform.Art.Canvas;
using Spades.Platform.Art.Frontend;
using Spades.Platform.Art.Table;
using Spades.Platform.Art.Themes;
using Spades.Platform.Ui.Geometry;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;

namespace Spades.Frontend.Art;

/// <summary>
/// Registers the front end's popup pieces as sprites under "frontend/...": the navy panel, rows,
/// glossy buttons, light input fields with their frames, the switch, the close button and a few
/// icons. The stretchable ones carry 9-slice borders.
/// </summary>
public static class FrontendArt
{
    /// <summary>
    /// Taken from the match painter, so a colour change there also reaches the front end's labels.
    /// </summary>
    public static readonly Rgba Gold = MatchPainter.Gold;
    public static readonly Rgba Cream = MatchPainter.Cream;
    public static readonly Rgba Muted = ArtColors.Hex(0xA9B6D3);
    public static readonly Rgba Ink = ArtColors.Hex(0x1C2233);

    /// <summary>
    /// Each call paints and registers the whole set again under the same names, so keep the result
    /// and share it.
    /// </summary>
    public static FrontendSprites Paint(SpriteRegistry registry)
    {
        // Adds the prefix, so "panel" is registered as "frontend/panel". Pieces drawn at their own
        // proportions, such as the knob and the icons, pass no border and get the default one.
        Sprite Add(string name, RgbaImage image, Borders border = default) => registry.AddSprite("frontend/" + name, image, border);
        // The three fields share one border and differ only in the colour given to the painter, so
        // swapping the sprite shows another state without moving the field's edges. The buttons
        // follow the same pattern with a border of 46.
        return new FrontendSprites
        {
            Panel = Add("panel", MatchPainter.Panel(), Borders.All(70)),
            Shadow = Add("shadow", MatchPainter.Shadow(), Borders.All(60)),
            Header = Add("header", PopupPainter.Header(), new Borders(60, 60, 40, 40)),
            Row = Add("row", PopupPainter.Row(selected: false), Borders.All(34)),
            RowSelected = Add("row_selected", PopupPainter.Row(selected: true), Borders.All(34)),
            ButtonGreen = Add("button_green", MatchPainter.Button(PopupPainter.Green), Borders.All(46)),
            ButtonBlue = Add("button_blue", MatchPainter.Button(MatchPainter.Blue), Borders.All(46)),
            ButtonRed = Add("button_red", MatchPainter.Button(PopupPainter.Ruby), Borders.All(46)),
            ButtonGrey = Add("button_grey", MatchPainter.Button(ArtColors.Hex(0x7D8699)), Borders.All(46)),
            Field = Add("field", PopupPainter.Field(ArtColors.Hex(0xB9C1D3)), Borders.All(30)),
            FieldValid = Add("field_valid", PopupPainter.Field(PopupPainter.Green), Borders.All(30)),
            FieldInvalid = Add("field_invalid", PopupPainter.Field(PopupPainter.Ruby), Borders.All(30)),
            TrackOn = Add("track_on", PopupPainter.Track(on: true)),
            TrackOff = Add("track_off", PopupPainter.Track(on: false)),
            Knob = Add("knob", PopupPainter.Knob()),
            Close = Add("close", PopupPainter.Close()),
            Chevron = Add("chevron", PopupPainter.Chevron()),
            Check = Add("check", PopupPainter.Check()),
            Globe = Add("globe", PopupPainter.Globe()),
            Mail = Add("mail", PopupPainter.Mail()),
            Gear = Add("gear", PopupPainter.Gear()),
            Play = Add("play", MatchPainter.AdIcon(64)),
            Rays = Add("rays", MatchPainter.Rays(256, 14)),
            Glow = Add("glow", MatchPainter.Glow(128)),
            BigSpade = Add("big_spade", IconPainter.Spade(256)),
            BigTicket = Add("big_ticket", IconPainter.Ticket(256)),
        };
    }
}
