/*
 * Constructs the node trees and behaviours of the player search, the no-connection popup and the
 * played cards once, all inside the constructor, and puts them under the UI root. Each Build
 * method asks the kit for a screen, hangs pictures and texts on it, then attaches a behaviour that
 * receives those nodes together with the services it works with. After that the screens are driven
 * by their states: activating one is all that opening takes, as OpenPlayedCards shows. The painted
 * art and the sprite registry are shared by the builders, so they must be in place before the
 * first Build call.
 */
using System.Numerics;
using Spades.Engine.Model;
using Spades.Framework.Events;
using Spades.Framework.Players;
using Spades.Framework.UI;
using Spades.Framework.UI.Popups;
using Spades.Framework.UI.Transitions;
using Spades.Meta.Themes;
using Spades.Platform.Ui.Canvases;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Hosting;
using Spades.Platform.Ui.Layout;
using Spades.Platform.Ui.Nodes;
using Spades.Platform.Ui.Particles;
using Spades.Platform.Ui.Rendering;
using Spades.Platform.Ui.Sprites;
using Spades.Platform.Ui.Text;
using Spades.Table.Art;
using Spades.Table.Board;

namespace Spades.Table.Match;

/// <summary>
/// Builds the match's popups of the online-looking tables and the played cards at the 1080 x 1920
/// reference: the staged player search, the no-connection countdown, the deck of played cards and
/// the generic popup (the session's end), each bound to its state of <see cref="MatchStates"/>.
/// </summary>
public sealed class MatchPopups
{
    /// <summary>
    /// Lower than the no-connection order of 45, so a connection popup raised during the search is
    /// drawn over it.
    /// </summary>
    public const int SearchSortingOrder = 22;
    public const int NoConnectionSortingOrder = 45;
    /// <summary>
    /// Taken from the match screens rather than set here, so a change there keeps these popups
    /// fading at the same pace.
    /// </summary>
    public const float TransitionSeconds = MatchScreens.TransitionSeconds;

    /// <summary>
    /// Has to hold the photo centred at y 30 and the name plate at y -140: the plate is 76 high, so
    /// its lower edge lies at -178, just inside the half height of 180.
    /// </summary>
    public static readonly Vector2 SeatSize = new(300, 360);
    public const float PhotoSize = 220f;
    public static readonly Vector2 CardSize = new(120, 168);
    /// <summary>
    /// Distance between the centres of two suit rows. With cards 168 high it leaves a gap of 16,
    /// and the four rows together take 736 of the inset's 800.
    /// </summary>
    public const float CardRowStep = 184f;

    /// <summary>Where each placeholder stands, like the seats of the table.</summary>
    public static Vector2 SearchSeat(PlayerSide side) => side switch
    {
        PlayerSide.North => new Vector2(0, 300),
        PlayerSide.South => new Vector2(0, -440),
        PlayerSide.West => new Vector2(-300, -70),
        _ => new Vector2(300, -70),
    };

    /// <summary>Top to bottom: the suit rows of the played cards.</summary>
    public static readonly IReadOnlyList<CardSuit> RowOrder = [CardSuit.Spade, CardSuit.Heart, CardSuit.Club, CardSuit.Diamond];

    private readonly MatchScreenServices _services;
    private readonly MatchStates _states;
    private readonly MatchUiKit _kit;
    private readonly MatchPopupsParts _parts;
    /// <summary>
    /// Kept after construction because PhotoTexture looks up and adds bot photos while the search
    /// runs.
    /// </summary>
    private readonly SpriteRegistry _sprites;
    private readonly UIView_Board _board;

    /// <param name="board">The table view: its seat photos are redrawn once the players are found.</param>
    public MatchPopups(MatchScreenServices services, MatchStates states, MatchUiKit kit, SpriteRegistry sprites, UIView_Board board,
        MatchPopupsParts parts, UiRoot ui)
    {
        _services = services;
        _states = states;
        _kit = kit;
        _parts = parts;
        _sprites = sprites;
        _board = board;
        // Must come before the Build calls, which read the silhouette, spinner, flare, magnifying
        // glass and no-connection icon from it.
        Art = OnlineArt.Paint(sprites);

        LookingForPlayers = BuildLookingForPlayers();
        NoConnectionInGame = BuildNoConnection();
        PlayedCards = BuildPlayedCards();
        // Nodes join the root only when all three trees are complete. A further screen has to be
        // listed in All, or it is built but never added here.
        foreach (var screen in All) ui.Add(screen.Node);
    }

    public OnlineSprites Art { get; }
    public UIBehaviour_LookingForPlayers LookingForPlayers { get; }
    public UIBehaviour_NoConnectionInGame NoConnectionInGame { get; }
    public UIBehaviour_PlayedCards PlayedCards { get; }

    /// <summary>
    /// Its order is the order in which the constructor adds the screens to the root.
    /// </summary>
    public IEnumerable<UIBehaviour> All => [LookingForPlayers, NoConnectionInGame, PlayedCards];

    /// <summary>Opens the played cards (the cards-played power-up's effect).</summary>
    public void OpenPlayedCards() => _states.PlayedCards.Activate();

    /// <summary>
    /// Makes a new transition on each call, so no two screens share one instance and its running
    /// state.
    /// </summary>
    private FadeTransition Fade() => new(_services.Tweens) { Duration = TransitionSeconds };

    // ---- the player search ----

    private UIBehaviour_LookingForPlayers BuildLookingForPlayers()
    {
        var table = _kit.Table;
        var (root, content, frame) = _kit.Screen("looking_for_players", SearchSortingOrder, 1f);
        TableUiKit.Stretched(content, "felt").AddComponent(new Image(table.Sprites.Felt) { RaycastTarget = false });
        var centre = TableUiKit.Child(content, "centre", Canvas.ReferenceResolution);
        TableUiKit.Picture(centre, "glow", table.Sprites.TableGlow, new Vector2(1080, 1400), new Vector2(0, -70), new Rgba(1, 1, 1, 0.9f));
        TableUiKit.Picture(centre, "ring", table.Sprites.Ring, new Vector2(640, 640), new Vector2(0, -70), TableArt.Gold.WithAlpha(0.25f));

        // The label comes back through the out parameter and goes to the behaviour as StatusText,
        // so the ribbon is built without a text key.
        var ribbon = _kit.Ribbon(centre, "status_ribbon", _kit.Art.RibbonGold, new Vector2(960, 170), new Vector2(0, 700), out var status,
            textColor: MatchUiKit.Ink, fontSize: UIBehaviour_LookingForPlayers.LookingFontSize);
        _kit.Pop(ribbon.Node);

        // Behind the seats, so no star hides a name.
        var stars = TableUiKit.Child(centre, "stars", new Vector2(10, 10), new Vector2(0, -70)).AddComponent(new ParticleEmitter(new ParticleSettings
        {
            MinLifetime = 0.9f,
            MaxLifetime = 1.8f,
            MinSpeed = 260,
            MaxSpeed = 720,
            MinSize = 34,
            MaxSize = 70,
            EndSizeFactor = 0.3f,
            Drag = 1.2f,
            MinAngularSpeed = -180,
            MaxAngularSpeed = 180,
            StartColor = new Rgba(1f, 0.92f, 0.6f),
            EndColor = new Rgba(1f, 0.75f, 0.3f, 0f),
            EmissionRate = 30,
            SpawnRadius = 120,
        }, () => _parts.Random.Value)
        { Sprite = _kit.Art.Star });

        // Keyed by side, so the behaviour can find a seat's view from the side it is filling.
        var views = new Dictionary<PlayerSide, UIView_LookingForPlayersAvatar>();
        for (var i = 0; i < UIBehaviour_LookingForPlayers.SearchOrder.Count; i++)
        {
            // Seats are built in search order and numbered from 1: the first side in SearchOrder
            // gets order id 1, the second 2, and so on.
            var side = UIBehaviour_LookingForPlayers.SearchOrder[i];
            views[side] = SearchSeatView(centre, side, i + 1);
        }

        // The holder sits at y -70, the centre of the ring and glow, so the glass's positions,
        // GlassStart included, are offsets from the middle of the table.
        var glassHolder = TableUiKit.Child(centre, "glass_holder", new Vector2(10, 10), new Vector2(0, -70));
        var glass = TableUiKit.Picture(glassHolder, "magnifying_glass", Art.MagnifyingGlass, new Vector2(240, 240), UIBehaviour_LookingForPlayers.GlassStart);
        // Fully transparent at first; the behaviour holds the graphic and can bring it in when the
        // search needs it.
        glass.Alpha = 0f;

        // Internet access and bot photos are passed as delegates, so they are evaluated when the
        // behaviour asks and not frozen at build time.
        var screen = root.AddComponent(new UIBehaviour_LookingForPlayers(_services.UiSystem, content, _services.Tweens, _services.Scheduler, _services.Localize)
        {
            Transition = Fade(),
            StatusText = status,
            PlayersAvatarViews = views,
            MagnifyingGlass = glass,
            StarsParticles = stars,
            PlayersLoader = _parts.Players,
            BoardView = _board,
            BoardDataVariable = _services.Board,
            Random = _parts.Random,
            HasInternet = () => _parts.Reachability.HasInternet,
            GameState = _parts.GameState,
            PhotoTexture = PhotoTexture,
            PlayerFoundAudioData = _parts.PlayerFoundSounds,
        });
        // This ties the screen to its state; without it, activating the state would not reach this
        // behaviour.
        screen.ActiveStates.Add(_states.LookingForPlayers);
        return screen;
    }

    /// <summary>
    /// Children are added from back to front: flare, shadow, avatar, masked photo, frame, spinner,
    /// name plate. Changing the order changes what covers what.
    /// </summary>
    private UIView_LookingForPlayersAvatar SearchSeatView(Node parent, PlayerSide side, int orderId)
    {
        var sprites = _kit.Table.Sprites;
        var seat = TableUiKit.Child(parent, "seat_" + side, SeatSize, SearchSeat(side));
        var flare = TableUiKit.Picture(seat, "flare", Art.Flare, new Vector2(470, 470), new Vector2(0, 10)).Node;
        flare.AddComponent(new UI_Spin { DegreesPerSecond = 20f });
        // Zero scale and inactive together form the hidden start, so showing the flare takes both
        // activating the node and scaling it up.
        flare.LocalScale = Vector3.Zero;
        flare.SetActive(false);

        var photoHolder = TableUiKit.Child(seat, "photo", new Vector2(PhotoSize, PhotoSize), new Vector2(0, 30));
        TableUiKit.Picture(photoHolder, "shadow", sprites.Disc, new Vector2(PhotoSize + 20, PhotoSize + 20), new Vector2(0, -6), new Rgba(0, 0, 0, 0.4f));
        var avatar = TableUiKit.Picture(photoHolder, "avatar", Art.Silhouette, new Vector2(PhotoSize, PhotoSize));
        // Two pictures share the same spot: the avatar sprite below and a raw photo texture above
        // it, cut to a circle by the disc. The mask starts inactive, so the avatar shows until a
        // photo is put in and the mask is switched on.
        var mask = TableUiKit.Child(photoHolder, "mask", new Vector2(PhotoSize, PhotoSize));
        mask.AddComponent(new Image(sprites.Disc) { RaycastTarget = false });
        mask.AddComponent(new RoundMask { ShowGraphic = false });
        var picture = TableUiKit.Stretched(mask, "picture").AddComponent(new RawImage { RaycastTarget = false });
        mask.SetActive(false);
        TableUiKit.Picture(photoHolder, "frame", sprites.Ring, new Vector2(PhotoSize + 14, PhotoSize + 14), default, TableArt.Gold);
        // 60 larger than the photo, so the spinner turns 30 units outside its edge and clear of
        // the frame, which reaches out only 7. The negative speed turns it against the flare.
        var progress = TableUiKit.Picture(photoHolder, "progress", Art.Spinner, new Vector2(PhotoSize + 60, PhotoSize + 60), default, TableArt.Gold).Node;
        progress.AddComponent(new UI_Spin { DegreesPerSecond = -300f });

        var plate = TableUiKit.Picture(seat, "name_plate", sprites.Pill, new Vector2(300, 76), new Vector2(0, -140), sliced: true);
        var name = _kit.Text(plate.Node, "name", new Vector2(280, 66), new Vector2(0, 1), 44, bold: true);
        // Long names shrink from 44 down to 30 to fit the plate.
        name.SetAutoSize(30, 44);
        // Player names are free text, so tag-like characters in them must be displayed as typed
        // and not read as formatting.
        name.RichTextEnabled = false;

        return seat.AddComponent(new UIView_LookingForPlayersAvatar(_services.Tweens, _services.Localize, orderId)
        {
            FoundPlayerColor = MatchUiKit.Cream,
            NotFoundPlayerColor = MatchUiKit.Muted,
            DefaultAvatarPhoto = Art.Silhouette,
            FlareView = flare,
            ProgressView = progress,
            PlayerNameView = name,
            AvatarView = avatar,
            PhotoView = picture,
            PhotoMaskView = mask,
            Avatars = sprites.Avatars,
            ProfilePic = _parts.ProfilePicture,
        });
    }

    /// <summary>One texture per bot photo, kept for the rest of the run.</summary>
    private ITexture? PhotoTexture(LoadedPlayerData profile)
    {
        // The photo id alone decides the name, so two bots with the same id share one texture. On
        // a hit the profile's own picture data is not read, which means an id must always stand
        // for the same picture.
        var name = "match/bot_photo/" + profile.LoadedPlayerInfo.Photo;
        return _sprites.TryGetTexture(name, out var texture) ? texture : _sprites.AddTexture(name, profile.Photo);
    }

    // ---- no connection ----

    private UIBehaviour_NoConnectionInGame BuildNoConnection()
    {
        var art = _kit.Art;
        var (root, content, frame) = _kit.Screen("no_connection_in_game", NoConnectionSortingOrder, 0.66f);
        var panel = _kit.Panel(frame, "panel", new Vector2(880, 860), new Vector2(0, 40));
        // The ribbon's y of 430 is half the panel's height of 860, so it straddles the top edge.
        // Resizing the panel means moving the ribbon too.
        _kit.Ribbon(panel, "title", art.RibbonRed, new Vector2(720, 140), new Vector2(0, 430), out _, "no_connection_in_game");
        TableUiKit.Picture(panel, "glow", art.Glow, new Vector2(420, 320), new Vector2(0, 200), new Rgba(1f, 0.4f, 0.35f, 0.45f));
        TableUiKit.Picture(panel, "icon", Art.NoConnection, new Vector2(210, 210), new Vector2(0, 205));
        // The ring and the behaviour below must get the same countdown object; otherwise the ring
        // would show a time other than the one the popup runs on.
        var ring = _kit.CountdownRing(panel, "countdown", _parts.NoConnectionCountdown, 230, new Vector2(0, -60));
        _ = ring;
        var description = _kit.Caption(panel, "description", "no_connection_in_game_description", new Vector2(780, 170), new Vector2(0, -280), 46,
            MatchUiKit.Cream, bold: true);
        description.SetAutoSize(30, 46);

        // Unlike the other two screens, this one gets its state through the constructor, so
        // nothing is added to ActiveStates here.
        var screen = root.AddComponent(new UIBehaviour_NoConnectionInGame(_services.UiSystem, content, _states.NoConnectionInGame,
            _parts.Reachability, _services.Flow, _parts.PopupOpen, _parts.NoConnectionCountdown)
        {
            Transition = Fade(),
        });
        return screen;
    }

    // ---- played cards ----

    private UIBehaviour_PlayedCards BuildPlayedCards()
    {
        var art = _kit.Art;
        var (root, content, frame) = _kit.Screen("played_cards", MatchScreens.PopupSortingOrder, 0.66f);
        var panel = _kit.Panel(frame, "panel", new Vector2(1060, 1080), new Vector2(0, 40));
        _kit.Ribbon(panel, "title", art.RibbonGold, new Vector2(720, 140), new Vector2(0, 540), out _, "played_cards", MatchUiKit.Ink);
        var inset = TableUiKit.Picture(panel, "inset", art.Inset, new Vector2(1020, 800), new Vector2(0, 40), sliced: true).Node;
        var grid = TableUiKit.Child(inset, "grid", new Vector2(UIBehaviour_PlayedCards.ContentWidth, CardRowStep * RowOrder.Count));

        var look = _parts.CardLook;
        var rows = new Dictionary<CardSuit, IReadOnlyList<Graphic>>();
        for (var r = 0; r < RowOrder.Count; r++)
        {
            var suit = RowOrder[r];
            // Centres the rows around the grid's middle, the first one on top: with four rows 1.5
            // * 184 = 276, giving y 276, 92, -92 and -276 for spades, hearts, clubs and diamonds.
            var y = (RowOrder.Count - 1) / 2f * CardRowStep - r * CardRowStep;
            // Spades have a column count of their own, so rows may differ in length and code that
            // walks them should use each row's own count.
            var count = suit == CardSuit.Spade ? UIBehaviour_PlayedCards.Columns : UIBehaviour_PlayedCards.RegularColumns;
            var row = new List<Graphic>();
            for (var i = 0; i < count; i++)
            {
                // The index in the row is the card's distance from Two: i = 0 is Two, i = 3 is
                // Five. The list must stay in this order for an index to lead back to its value.
                var value = CardValue.Two + i;
                // All cards of a row start stacked at x 0 with only y set; the grid and the card
                // width go to the behaviour, which has what it needs to spread them.
                var card = TableUiKit.Picture(grid, $"{suit}_{(int)value}", look.GetCardFace(CardFaceKey.ForCard(suit, value)), CardSize, new Vector2(0, y));
                card.RaycastTarget = false;
                row.Add(card);
            }
            rows[suit] = row;
        }

        // Closing goes through the UI system's back step, the same route as a back press, and does
        // not touch the state directly.
        _kit.Button(panel, "close", "close", art.ButtonGreen, new Vector2(420, 130), new Vector2(0, -440), () => _services.UiSystem.OnBack(), 54);

        // CardFace asks the look again on every call, while the pictures above keep the sprite
        // they got at build time. The delegate is therefore the way to pick up faces of a theme
        // selected or loaded later.
        var screen = root.AddComponent(new UIBehaviour_PlayedCards(_services.UiSystem, content, _services.Board, _services.Inputs, _services.Scheduler)
        {
            Transition = Fade(),
            ContentView = grid,
            CardViewsData = rows,
            CardWidth = CardSize.X,
            CardFace = (suit, value) => look.GetCardFace(CardFaceKey.ForCard(suit, value)),
        });
        screen.ActiveStates.Add(_states.PlayedCards);
        return screen;
    }
}
