/*
 * Checks the themes handler from start-up to selection: which item is selected and owned, what the
 * catalogue lists, and when assets are loaded and released. Most tests prepare a fixture, change
 * stored records or the fake assets, call Start and then read the handler. Records have to be
 * filled before Start, since start-up reads the selection and grants free items. Tests of locking
 * and unlocking skip Start, because ownership works on the records alone.
 */
using Spades.Meta.Themes;

namespace Spades.Meta.Tests.Themes;

public class ThemesHandlerTests
{
    [Fact]
    public void A_first_start_selects_each_categorys_first_item_with_a_preview_and_owns_the_free_ones()
    {
        // Only bg_green is left out of the previews, although it is the first background and free.
        var themes = new ThemesFixture(previewIds: ["bg_blue", "bg_red", "face_classic", "face_large", "card_back_1", "card_back_2", "card_back_5", "card_back_6"]);

        Assert.True(themes.Start());

        Assert.True(themes.Handler.Initialized);
        // The background falls to bg_blue, the first one left in the list, even though it costs
        // 500; being selected does not make it owned, as the next checks show.
        Assert.Equal(("bg_blue", "face_classic", "card_back_1"), (themes.Handler.BackgroundId, themes.Handler.CardFaceId, themes.Handler.CardBackId));
        // bg_green had no preview: not listed, not owned although free; bg_red is free.
        Assert.Equal(["bg_blue", "bg_red"], themes.Handler.GetConfigData(ThemeCategory.Background).Select(i => i.Id));
        Assert.Equal(["bg_red"], themes.Backgrounds.Value.Items);
        Assert.Equal(["face_classic"], themes.CardFaces.Value.Items);
        // The free first item's unlock marks the record, so the first-run selection is saved with it.
        Assert.Contains("\"selectedItem\":\"face_classic\"", themes.CardFaces.Serialized_Save());
        // The eight previews are the ids passed in: two backgrounds, two faces and four backs.
        Assert.Equal(8, themes.Handler.Previews.Count);
    }

    [Fact]
    public void A_later_start_keeps_the_stored_selection_and_grants_items_made_free_since()
    {
        var catalogue = ThemesFixture.DefaultCatalogue();
        // Index 1 is card_back_2, which normally costs 300.
        catalogue.CardBacks[1].Price = 0;
        var themes = new ThemesFixture(catalogue, firstGame: false);
        // The stored record must be in place before Start, and firstGame is false so that start-up
        // does not choose a selection of its own.
        themes.CardBacks.Serialized_Load("{\"items\":[\"card_back_1\",\"card_back_5\"],\"selectedItem\":\"card_back_5\"}");

        themes.Start();

        Assert.Equal("card_back_5", themes.Handler.CardBackId);
        // The newly free item is appended after the stored ones, and card_back_1, free and already
        // owned, is not added twice.
        Assert.Equal(["card_back_1", "card_back_5", "card_back_2"], themes.CardBacks.Value.Items);
        Assert.Equal("card_back_5", themes.Handler.CardBack?.Name);
    }

    /// <summary>
    /// The rows cover unlocking a new and an owned item, and locking an owned and an unowned one.
    /// In the last row card_back_9 is not in the catalogue but still counts, so unlocking another
    /// gives 2.
    /// </summary>
    public static TheoryData<string[], string, string, bool, int> Ownership => new()
    {
        // owned before, action, id, then owned?, owned count
        { [], "unlock", "card_back_2", true, 1 },
        { ["card_back_2"], "unlock", "card_back_2", true, 1 },
        { ["card_back_2"], "lock", "card_back_2", false, 0 },
        { ["card_back_2"], "lock", "card_back_6", false, 1 },
        { ["card_back_9"], "unlock", "card_back_2", true, 2 },
    };

    [Theory]
    [MemberData(nameof(Ownership))]
    public void Unlocking_and_locking_change_ownership_once(string[] owned, string action, string id, bool ownedAfter, int count)
    {
        var themes = new ThemesFixture();
        // The list is filled directly, so the action below is the only handler call that changes
        // ownership.
        themes.CardBacks.Value.Items.AddRange(owned);

        if (action == "unlock") themes.Handler.UnlockTheme(ThemeCategory.CardBack, id);
        else themes.Handler.LockTheme(ThemeCategory.CardBack, id);

        Assert.Equal(ownedAfter, themes.Handler.IsUnlocked(ThemeCategory.CardBack, id));
        Assert.Equal(count, themes.Handler.UnlockedItemsInCategory(ThemeCategory.CardBack));
    }

    /// <summary>
    /// In the first row the locked item is the selected one, so the selection moves to card_back_1
    /// and one event is raised. In the second row card_back_2 stays selected and no event is
    /// raised.
    /// </summary>
    [Theory]
    [InlineData("card_back_5", "card_back_5", "card_back_1", 1)]
    [InlineData("card_back_2", "card_back_5", "card_back_2", 0)]
    public void Locking_the_selected_item_selects_the_first_catalogue_item(string selected, string locked, string selectedAfter, int selectionEvents)
    {
        var themes = new ThemesFixture();
        themes.CardBacks.Value.Items.AddRange(["card_back_1", "card_back_2", "card_back_5"]);
        // The selection is written to the record before the listener is attached, so the counter
        // sees only what LockTheme causes.
        themes.CardBacks.Value.SelectedItem = selected;
        var events = 0;
        themes.Handler.Subscribe(ThemeCategory.CardBack, () => events++);

        themes.Handler.LockTheme(ThemeCategory.CardBack, locked);

        Assert.Equal(selectedAfter, themes.Handler.CardBackId);
        Assert.Equal(selectionEvents, events);
        Assert.False(themes.Handler.IsUnlocked(ThemeCategory.CardBack, locked));
    }

    [Fact]
    public void Owned_items_the_catalogue_no_longer_lists_still_count_as_owned()
    {
        var themes = new ThemesFixture(firstGame: false);
        // Two of the four stored ids, bg_gone and bg_old, are not in the catalogue.
        themes.Backgrounds.Serialized_Load("{\"items\":[\"bg_green\",\"bg_gone\",\"bg_old\",\"bg_red\"],\"selectedItem\":\"bg_green\"}");
        themes.Start();

        // The owned count comes from the record and the total from the catalogue, so 4 owned of 3
        // listed is a valid result, and code that shows progress must allow for it.
        Assert.Equal(4, themes.Handler.UnlockedItemsInCategory(ThemeCategory.Background));
        Assert.Equal(3, themes.Handler.TotalItemsInCategory(ThemeCategory.Background));
    }

    /// <summary>
    /// The prizes are card_back_5 and then card_back_6. Owning nothing makes the first one the
    /// tournament prize, owning it moves the mark to the second, and owning both leaves none. With
    /// tournaments off no item is marked, whatever is owned.
    /// </summary>
    [Theory]
    [InlineData(true, new string[0], "card_back_5")]
    [InlineData(true, new[] { "card_back_5" }, "card_back_6")]
    [InlineData(true, new[] { "card_back_5", "card_back_6" }, null)]
    [InlineData(false, new string[0], null)]
    public void Only_the_next_unowned_tournament_prize_is_won_in_tournaments(bool tournamentsOn, string[] owned, string? tournamentBack)
    {
        var themes = new ThemesFixture(firstGame: false, tournamentActive: tournamentsOn);
        themes.CardBacks.Value.Items.AddRange(owned);

        themes.Start();

        // A null tournamentBack equals no item id, so in those rows each card back must be sold
        // for spades.
        foreach (var item in themes.Handler.GetConfigData(ThemeCategory.CardBack))
            Assert.Equal(item.Id == tournamentBack ? ThemeUnlockMethod.Tournament : ThemeUnlockMethod.Spades, item.UnlockMethod);
    }

    /// <summary>
    /// The value "default" is what a record without a selection holds, and the other id stands for
    /// an item that was taken out of the catalogue.
    /// </summary>
    [Theory]
    [InlineData("default")]
    [InlineData("card_back_withdrawn")]
    public void A_selection_the_catalogue_lacks_shows_the_first_item_and_is_kept(string stored)
    {
        var themes = new ThemesFixture(firstGame: false);
        themes.CardBacks.Value.SelectedItem = stored;

        themes.Start();

        Assert.Equal("card_back_1", themes.Handler.CardBack?.Name);
        // The fallback applies only to the sprite shown; the stored id stays as it was, so
        // BackgroundId and its siblings may name an item that is not in the catalogue.
        Assert.Equal(stored, themes.Handler.CardBackId);
    }

    [Fact]
    public void A_new_selection_loads_its_asset_and_then_releases_the_previous_one()
    {
        var themes = new ThemesFixture();
        themes.Start();
        // Start-up has already recorded one load per category; clearing leaves only the event
        // caused by the selection below.
        themes.Loaded.Clear();

        // The fake delivers at once unless loads are held, so the new asset has arrived when
        // Select returns and no frame is needed.
        themes.CardFaces.Select("face_large");

        Assert.Equal("card_faces_main/face_large", themes.Assets.Loads[^1]);
        // Only the old face is released, and other categories keep their assets.
        Assert.Equal(["card_faces_main/face_classic"], themes.Assets.Unloads);
        Assert.Equal([ThemeCategory.CardFace], themes.Loaded);
        Assert.Contains("\"selectedItem\":\"face_large\"", themes.CardFaces.Serialized_Save());
    }

    [Fact]
    public void Selecting_the_selected_item_again_reloads_it_and_releases_nothing()
    {
        var themes = new ThemesFixture();
        themes.Start();
        themes.Loaded.Clear();
        // The count is taken after start-up, so the check below measures only the extra load.
        var loads = themes.Assets.Loads.Count;

        // The first start has already selected bg_green, so the old and the new address are the
        // same.
        themes.Backgrounds.Select("bg_green");

        Assert.Equal(loads + 1, themes.Assets.Loads.Count);
        // Old and new share one address here, so releasing the old one would also release the
        // asset just loaded.
        Assert.Empty(themes.Assets.Unloads);
        Assert.Equal([ThemeCategory.Background], themes.Loaded);
        Assert.NotNull(themes.Handler.GetMainTheme("_round_button"));
    }

    [Fact]
    public void Start_up_waits_for_the_previews_and_then_for_every_category_to_load()
    {
        // Held loads wait in the fake until Release, so this test steps the frames itself instead
        // of calling Start, which would run up to ten frames without releasing anything.
        var themes = new ThemesFixture { Assets = { HoldLoads = true } };
        var scheduler = new Platform.Timing.Scheduler(themes.Clock);
        var routine = scheduler.Start(themes.Handler.InitializeCollections());
        themes.Frame(scheduler);
        // No theme may be requested yet: the previews decide which items are listed, and so which
        // item is selected first.
        Assert.Equal([ThemesHandler.PreviewsAddress], themes.Assets.Loads);

        themes.Assets.Release();
        // Release only delivers the previews; the routine goes on at the next scheduler update, so
        // a frame has to follow.
        themes.Frame(scheduler);
        // One preview load plus one for each of the three categories makes four, and the three new
        // ones are held again.
        Assert.Equal(4, themes.Assets.Loads.Count);
        Assert.True(routine.IsRunning);
        Assert.False(themes.Handler.Initialized);

        themes.Assets.Release();
        themes.Frame(scheduler);
        Assert.False(routine.IsRunning);
        Assert.True(themes.Handler.Initialized);
        // The events follow the order in which the held loads were queued, so this also fixes the
        // order in which start-up requests the categories.
        Assert.Equal([ThemeCategory.Background, ThemeCategory.CardBack, ThemeCategory.CardFace], themes.Loaded);
    }

    [Fact]
    public void A_missing_preview_atlas_keeps_the_whole_catalogue_and_start_up_still_ends()
    {
        // The preview load answers with null here instead of an atlas.
        var themes = new ThemesFixture { Assets = { PreviewsFail = true } };

        Assert.True(themes.Start());

        // Without previews nothing can be filtered, so all three default backgrounds stay listed
        // and themes still load.
        Assert.Equal(3, themes.Handler.TotalItemsInCategory(ThemeCategory.Background));
        Assert.Empty(themes.Handler.Previews);
        Assert.NotNull(themes.Handler.CardBack);
    }

    [Fact]
    public void A_theme_that_fails_to_load_or_a_listener_that_throws_does_not_stall_start_up()
    {
        // For this address the fake throws inside Load and never calls back. It belongs to the
        // first card back, the one a first start selects, so start-up is sure to meet it.
        var themes = new ThemesFixture { Assets = { Broken = { "card_backs_main/card_back_1" } } };
        // The listener throws during the card face event, a second kind of failure in the same
        // start-up.
        themes.Handler.OnCardFaceLoaded += () => throw new InvalidOperationException("view failed");

        Assert.True(themes.Start());

        Assert.True(themes.Handler.Initialized);
        // The failed category has no sprite, while the card face is usable even though its
        // listener threw.
        Assert.Null(themes.Handler.CardBack);
        Assert.NotNull(themes.Handler.GetCardFace("spade_14"));
    }

    [Fact]
    public void A_card_face_holds_every_key_and_a_name_the_atlas_lacks_holds_nothing()
    {
        var themes = new ThemesFixture { Assets = { MissingFaces = { "club_18" } } };
        themes.Start();

        // The count stays at 69 with one sprite missing, because a missing face keeps its key with
        // a null value.
        Assert.Equal(69, themes.Handler.CardFace.Count);
        Assert.NotNull(themes.Handler.GetCardFace("glow"));
        Assert.NotNull(themes.Handler.GetCardFace("spade_14"));
        // Both lookups give null for different reasons: club_18 is a known key without a sprite,
        // and joker is not a key at all.
        Assert.Null(themes.Handler.GetCardFace("club_18"));
        Assert.Null(themes.Handler.GetCardFace("joker"));
    }

    [Fact]
    public void Repeated_catalogue_ids_keep_their_first_entry()
    {
        var catalogue = ThemesFixture.DefaultCatalogue();
        // The second face_classic costs 99, so the price in the result shows which entry was kept;
        // the expected 0 belongs to the first.
        catalogue.CardFaces.Add(ThemesFixture.Item("face_classic", 99));
        var themes = new ThemesFixture(catalogue);

        themes.Start();

        Assert.Equal([("face_classic", 0), ("face_large", 800)], themes.Handler.GetConfigData(ThemeCategory.CardFace).Select(i => (i.Id, i.Price)));
    }

    [Fact]
    public void Category_values_outside_the_three_are_refused_by_name()
    {
        var themes = new ThemesFixture();

        // C# lets any number be cast to an enum, so each method has to refuse values such as 7 or
        // -1 itself. The names differ because each exception carries the parameter name of the
        // method that threw it.
        Assert.Equal("category", Assert.Throws<ArgumentOutOfRangeException>(() => themes.Handler.GetCollectionUnlockedItemsSet((ThemeCategory)7)).ParamName);
        Assert.Equal("category", Assert.Throws<ArgumentOutOfRangeException>(() => themes.Catalogue.GetData((ThemeCategory)7)).ParamName);
        Assert.Equal("themeType", Assert.Throws<ArgumentOutOfRangeException>(() => themes.Handler.TotalItemsInCategory((ThemeCategory)(-1))).ParamName);
    }

    [Fact]
    public void A_stored_record_with_nulls_reads_as_a_new_one()
    {
        var themes = new ThemesFixture();

        // The fields are present but null, which a reader could copy over its defaults. Items must
        // come back as an empty list and the selection as "default", so that callers need no null
        // checks.
        themes.CardBacks.Serialized_Load("{\"items\":null,\"selectedItem\":null}");

        Assert.Empty(themes.CardBacks.Value.Items);
        Assert.Equal("default", themes.CardBacks.SelectedItem);
    }
}
