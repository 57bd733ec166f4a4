/*
 * Checks the profile screen as reached from home's picture, and what it keeps: the statistics, the
 * name and the picture. OpenProfile is the common way in; a test that needs certain statistics
 * sets them before calling it. Input comes from scripted keyboard and file-drop devices, and
 * results are read both from the screen and from the stored values behind it. The denied gallery
 * needs a library of its own, so that test builds a separate photos button around DeniedLibrary.
 */
using Spades.App.Tests.Match;
using Spades.Frontend.Profile;
using Spades.Meta.Stats;
using Spades.Platform.Ui.Components;
using Spades.Platform.Ui.Imaging;
using Spades.Platform.Ui.Input;
using Spades.Services.Analytics;

namespace Spades.App.Tests.Home;

/// <summary>The profile behind home's picture, through the real root: statistics, the name, a new picture and the reset.</summary>
[Collection(GameRootCollection.Name)]
public sealed class ProfileTests : IDisposable
{
    private readonly TestLaunch _launch = new();

    public void Dispose() => _launch.Dispose();

    private static ProfileScreen OpenProfile(MatchTable table)
    {
        // The picture is tapped only after home has had time to open, and the profile gets half a
        // second before a test reads it.
        table.Seconds(0.6);
        table.Tap(table.Game.Home.Screen.Slots.Profile.Find("photo")!);
        Assert.Same(table.Game.Profile.State, table.Current);
        table.Seconds(0.5);
        return table.Game.Profile.Screen;
    }

    /// <summary>
    /// Single throws if the screen has no view for the statistic or more than one, so a doubled
    /// view fails the test too.
    /// </summary>
    private static string Text(ProfileScreen screen, Stats stat) => screen.Stats.Single(s => s.Stat == stat).StatView.Text;

    [Fact]
    public void A_fresh_profile_shows_no_games_and_the_back_key_returns_home()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var screen = OpenProfile(table);
        Assert.True(screen.Screen.IsOpen);
        // The result row has ten places, and each game not yet played shows as a question mark.
        Assert.Equal(string.Concat(Enumerable.Repeat("|?|", 10)), Text(screen, Stats.GamesResults));
        // No games played gives 0% here, although the share would be zero divided by zero.
        Assert.Equal("0 <color=#FFFCBB>(0%)</color>", Text(screen, Stats.GamesWon));
        Assert.Equal("0%", Text(screen, Stats.NilsWon));
        Assert.Equal("0", Text(screen, Stats.HighestScore));
        Assert.All(screen.LastGames, g => Assert.False(g.Node.Find("win")!.ActiveSelf || g.Node.Find("lose")!.ActiveSelf));

        table.Host.Input.Back();
        table.Seconds(0.5);
        Assert.Same(table.Game.Home.MainState, table.Current);
        Assert.Empty(_launch.Errors);
    }

    [Fact]
    public void The_reset_asks_first_then_zeroes_the_counts_at_once_and_leaves_the_level()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var stats = table.Game.Progression.Stats;
        // The shares shown below follow from these counts: 3 won of 4 is 75%, and 1 nil of 3 is
        // 33.3, shown as 33%. The all-time count is set apart from the games played, so that the
        // reset can be seen to spare it.
        stats.Value = new StatsData { GamesResults = [true, false, true], GamesPlayed = 4, GamesWon = 3, NilsPlayed = 3, NilsWon = 1, AllTimeGamesPlayed = 9 };
        table.Game.Progression.Xp.Level.Value = 7;
        var screen = OpenProfile(table);
        // Three results in their stored order, then seven unknown ones to fill the ten places.
        Assert.Equal("|W||L||W|" + string.Concat(Enumerable.Repeat("|?|", 7)), Text(screen, Stats.GamesResults));
        Assert.Equal("3 <color=#FFFCBB>(75%)</color>", Text(screen, Stats.GamesWon));
        Assert.Equal("33%", Text(screen, Stats.NilsWon));
        Assert.True(screen.LastGames[1].Node.Find("lose")!.ActiveSelf);

        table.Tap(screen.ResetButton.Node);
        Assert.Same(table.Game.Screens.PopupState, table.Current);
        // While the popup is still asking, nothing may have been reset.
        Assert.Equal(9, stats.Value.AllTimeGamesPlayed);
        Assert.Equal(4, stats.Value.GamesPlayed);
        var yes = table.Game.Screens.GenericPopup.Node.GetComponentsInChildren<Button>().First(b => b.Node.Name == UIBehaviour_Profile.YesKey);
        table.Tap(yes.Node);
        table.Seconds(0.5);
        Assert.Same(table.Game.Profile.State, table.Current);
        // The screen is the one opened before, so the zeroed texts show that it follows the reset
        // without being opened again.
        Assert.Equal(string.Concat(Enumerable.Repeat("|?|", 10)), Text(screen, Stats.GamesResults));
        Assert.Equal("0", Text(screen, Stats.GamesPlayed));
        // The all-time count and the level outlast the reset; only the counts shown as zero above
        // are cleared.
        Assert.Equal(9, stats.Value.AllTimeGamesPlayed);
        Assert.Equal(7, table.Game.Progression.Xp.Level.Value);
    }

    [Fact]
    public void A_blank_name_is_ignored_and_a_changed_one_is_reported_once_on_leaving()
    {
        using var table = new MatchTable(_launch.DataFolder);
        // The platform of a test table has scripted devices; the cast gives access to Type, and
        // would throw on another keyboard.
        var keyboard = (ScriptedKeyboardInput)table.Game.Platform.Keyboard;
        var screen = OpenProfile(table);
        // The field is tapped first so that it has the focus when the letters are typed.
        table.Tap(screen.NameInput.InputField.Node);
        keyboard.Type("Ann");
        table.Frames(2);
        Assert.Equal("Ann", table.Game.Profile.Name.Value);
        // The whole text replaced by three spaces, or cleared.
        screen.NameInput.InputField.Text = "   ";
        screen.NameInput.InputField.Text = "";
        table.Frames(2);
        Assert.Equal("Ann", table.Game.Profile.Name.Value);

        table.Host.Input.Back();
        table.Seconds(0.5);
        // The name already changed while typing, but the event is sent once on leaving, not once
        // per letter.
        Assert.Single(table.Analytics(AnalyticsEventNames.ProfileNameChanged));
        // Home may now point at its settings; the profile opens all the same.
        table.Game.Profile.State.Activate();
        table.Seconds(0.5);
        // The field was left empty, so finding the name in it shows that opening the profile fills
        // it from the stored value.
        Assert.Equal("Ann", screen.NameInput.InputField.Text);
        table.Host.Input.Back();
        table.Seconds(0.5);
        // Leaving a second time without a change adds no event, so the count is still one.
        Assert.Single(table.Analytics(AnalyticsEventNames.ProfileNameChanged));
    }

    [Fact]
    public void A_dropped_photo_becomes_the_square_picture_and_a_foreign_or_huge_file_is_refused_keeping_it()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var drops = (ScriptedFileDropInput)table.Game.Platform.FileDrops;
        var screen = OpenProfile(table);
        // Wider than high, so that a result of 512 by 512 can only come from making it square.
        var photo = new RgbaImage(600, 400);
        photo.SetPixel(300, 200, new Platform.Ui.Rendering.Rgba(1, 0, 0));
        var photoPath = Path.Combine(_launch.DataFolder, "holiday.png");
        File.WriteAllBytes(photoPath, new PngCodec().Encode(photo));

        table.Tap(screen.PhotosButton.Node.Find("camera")!);
        Assert.Same(table.Game.Profile.PickerState, table.Current);
        // The drop is made while the picker is the current state; a good picture closes the picker
        // by itself and returns to the profile.
        drops.Drop(photoPath);
        table.Seconds(0.5);
        Assert.Same(table.Game.Profile.State, table.Current);
        var picture = table.Game.ProfilePicture.Variable.Value;
        Assert.NotNull(picture);
        Assert.Equal((512, 512), (picture.Width, picture.Height));
        // The picture must also be written to the data folder, not only held in the variable.
        Assert.True(File.Exists(Path.Combine(_launch.DataFolder, Composition.Profile.PictureFile)));
        Assert.NotNull(table.Game.ProfilePicture.Texture);
        Assert.Single(table.Analytics(AnalyticsEventNames.ProfilePicChanged));
        // An empty refusal text here is the starting point for the refused files, which must each
        // leave one.
        Assert.Equal("", screen.PhotosButton.RefusalText);

        var notAPicture = Path.Combine(_launch.DataFolder, "notes.png");
        // The name ends in png but the content is plain text, so a check of the extension alone
        // would let it through.
        File.WriteAllText(notAPicture, "not a picture at all");
        // A PNG header that claims a picture far too large to unpack.
        var huge = Path.Combine(_launch.DataFolder, "huge.png");
        var header = new PngCodec().Encode(new RgbaImage(1, 1));
        header[16..24].AsSpan().Clear();
        // A PNG holds its width at byte 16 and its height at byte 20, both big-endian. 40000 by
        // 40000 is 1.6 billion pixels, or 6.4 GB at four bytes each, so the file has to be refused
        // from its header before any unpacking.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(16), 40000);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(20), 40000);
        File.WriteAllBytes(huge, header);
        foreach (var refused in new[] { notAPicture, huge })
        {
            table.Tap(screen.PhotosButton.Node.Find("camera")!);
            // These files are given by path, the picker's other way in besides a drop.
            screen.Picker.PathField.Text = refused;
            screen.Picker.UsePath();
            table.Seconds(0.5);
            Assert.Same(table.Game.Profile.State, table.Current);
            // The very same object is expected, so a refusal neither clears the picture nor loads
            // it anew.
            Assert.Same(picture, table.Game.ProfilePicture.Variable.Value);
            Assert.NotEqual("", screen.PhotosButton.RefusalText);
        }
        // The count is still the one from the good photo: a refused file reports no change.
        Assert.Single(table.Analytics(AnalyticsEventNames.ProfilePicChanged));
    }

    /// <summary>
    /// A photo library whose permission is always denied. It counts the calls it gets, so that a
    /// test can tell whether the settings or the picker was asked for.
    /// </summary>
    private sealed class DeniedLibrary : IPhotoLibrary
    {
        public int SettingsOpened { get; private set; }
        public int Picks { get; private set; }

        public PhotoPermission CheckPermission() => PhotoPermission.Denied;

        public void OpenAppSettings() => SettingsOpened++;

        /// <summary>
        /// Only counts, and never calls back, so no picture can arrive through this library.
        /// </summary>
        public void PickImage(Action<string?> picked) => Picks++;
    }

    [Fact]
    public void A_denied_gallery_offers_the_settings_instead_of_the_picker()
    {
        using var table = new MatchTable(_launch.DataFolder);
        var game = table.Game;
        var library = new DeniedLibrary();
        var screen = OpenProfile(table);
        // A second photos button on the open profile, wired to the game's own services except for
        // the library.
        var button = screen.Root.AddChild(new Platform.Ui.Nodes.Node("denied")).AddComponent(new UI_PhotosButton(game.ProfilePicture.Variable,
            game.Home.PopupOpen, game.Home.PopupClose, game.Analytics.Handler, library, new PhotoImport(new PngCodec()), game.Frame.Scheduler,
            game.Frame.Facade));
        button.PickImage();
        table.Seconds(0.5);
        Assert.Same(game.Screens.PopupState, table.Current);
        // The refusal has to be noticed before the picker is asked, so no pick may have been
        // counted.
        Assert.Equal(0, library.Picks);
        var popup = game.Screens.GenericPopup.Node;
        // SingleOrDefault gives null for no close button and throws for several, so just one
        // passes.
        Assert.NotNull(popup.GetComponentsInChildren<Button>().SingleOrDefault(b => b.Node.Name == UI_PhotosButton.CloseKey));
        table.Tap(popup.GetComponentsInChildren<Button>().Single(b => b.Node.Name == UI_PhotosButton.OpenSettingsKey).Node);
        Assert.Equal(1, library.SettingsOpened);
        table.Seconds(0.3);
        // Opening the settings also closes the popup, and the profile beneath it is current again.
        Assert.Same(game.Profile.State, table.Current);
    }
}
