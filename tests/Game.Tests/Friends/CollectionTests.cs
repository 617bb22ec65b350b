/*
 * Drives the collection window the way a player does: show it, press a cell, filter or button,
 * then read the widgets, the wallet, the stored preferences and the analytics events. The
 * FriendsTest constructor builds a new scene with an empty wallet for each case, and a test calls
 * Open before it touches cells or the detail panel. Selecting a cell or changing the land filter
 * decides which animal the detail panel shows, and the detail's buttons then act on that animal.
 * After a test changes the wallet directly it calls Detail.UpdateState, so the panel is redrawn
 * from the new balance.
 */
using EchoEngine;

namespace Game.Tests.Friends;

public class CollectionTests : FriendsTest
{
    /// <summary>
    /// Runs one host frame after Show, so assertions see the window as it stands after that frame,
    /// not halfway through opening.
    /// </summary>
    private void Open()
    {
        Collection.Show();
        Host.Step();
    }

    /// <summary>
    /// Single throws unless exactly one cell has its frame lit, so each use also proves that the
    /// previous selection was cleared.
    /// </summary>
    private CollectionCell Selected => Cells._cells.Single(c => c._selectFrame!.ActiveSelf);

    // (positions already in "SavedIntArray", cell selected on opening)
    public static TheoryData<int[], int> Openings => new()
    {
        { Array.Empty<int>(), 0 },
        { new[] { 0, 1 }, 2 },
        { Enumerable.Range(0, 30).ToArray(), 0 },
    };

    /// <summary>
    /// Traced cases: with nothing pressed the answer is cell 0; with 0 and 1 pressed it is 2, the
    /// first position missing from the list; with 0 to 29 all pressed it falls back to 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openings))]
    public void Reopening_selects_the_first_cell_whose_adopt_button_was_never_pressed(int[] pressed, int expected)
    {
        // The first opening's all-lands filter picks the first collected animal; later openings keep the choice.
        foreach (var animal in Animals.GetAnimalList()) animal.SetIsCollected(false);
        // Position 4 differs from all the expected results (0, 2 and 0), so the second opening
        // can't pass by merely keeping the first selection.
        Animals.GetAnimalList()[4].SetIsCollected(true);
        Open();
        Assert.Same(Cells._cells[4], Selected);
        Collection.OnClickExitButton();

        // Written between the two openings, so the second Open has to read the stored list rather
        // than remember presses from the first.
        SaveLoadSystem.SaveIntList(pressed.ToList());
        Open();
        Assert.Same(Cells._cells[expected], Selected);
        // The fallback of -1 is no valid position, so a preference that was never written can't be
        // mistaken for cell 0.
        Assert.Equal(expected, Preferences.GetInt("currentSelect", -1));
        Assert.Same(Cells._cells[expected].Animal, Detail.Animal);
    }

    [Fact]
    public void Cells_show_the_icon_when_collected_and_the_shadow_otherwise_with_the_land_icon()
    {
        Open();
        // Relies on the starting catalogue, where position 0 is already collected and position 20
        // is not; a change to that data breaks this test.
        var owned = Cells._cells[0];
        var locked = Cells._cells[20];
        Assert.True(owned._animalIcon!.SceneObject.ActiveSelf);
        Assert.False(owned._animalIconShadow!.SceneObject.ActiveSelf);
        Assert.False(locked._animalIcon!.SceneObject.ActiveSelf);
        Assert.True(locked._animalIconShadow!.SceneObject.ActiveSelf);
        // Assert.Same accepts two nulls, so the sprite must first be shown to exist.
        Assert.NotNull(owned._landIcon!.Sprite);
        Assert.Same(GameDataBase.Instance!.GetLandSprite(owned.Animal!.AnimalData.Land), owned._landIcon.Sprite);
    }

    [Fact]
    public void Land_filters_show_only_that_land_and_pick_its_collected_animal_else_its_first_else_hide_the_detail()
    {
        var list = Animals.GetAnimalList();
        foreach (var animal in list) animal.SetIsCollected(false);
        var meadow = list.Where(a => a.AnimalData.Land == AnimalLandType.Meadow).ToList();
        // The second Meadow animal is the one collected. Picking the first would mean the filter
        // ignored what the player owns.
        meadow[1].SetIsCollected(true);
        Open();

        Cells.UpdateCellByLandFilter((int)AnimalLandType.Meadow);
        Assert.All(Cells._cells.Where(c => c.SceneObject.ActiveSelf), c => Assert.Equal(AnimalLandType.Meadow, c.Animal!.AnimalData.Land));
        Assert.Same(meadow[1], Detail.Animal);

        // No Frost animal is collected here, so the filter falls back to the first of that land,
        // and the detail masks its name with question marks while staying visible.
        var frost = list.First(a => a.AnimalData.Land == AnimalLandType.Frost);
        Cells.UpdateCellByLandFilter((int)AnimalLandType.Frost);
        Assert.Same(frost, Detail.Animal);
        Assert.Equal("???", Detail._nameText!.Text);
        Assert.True(Detail.SceneObject.ActiveSelf);

        // A land without any animal in the list hides the detail.
        Cells.listAnimal = list.Where(a => a.AnimalData.Land != AnimalLandType.Gloom).ToList();
        Cells.UpdateCellByLandFilter((int)AnimalLandType.Gloom);
        Assert.False(Detail.SceneObject.ActiveSelf);
    }

    [Theory]
    [InlineData(AnimalLandType.Frost)]
    [InlineData(AnimalLandType.Volcano)]
    public void A_land_filter_closes_up_the_cells_it_shows_in_order_from_the_grid_s_first_place(AnimalLandType land)
    {
        Open();
        // Both places are measured before filtering, while cells 0 and 1 occupy them. The first
        // two shown cells must later stand exactly there, whatever their own positions in the
        // catalogue.
        var firstPlace = Corner(Cells._cells[0]);
        var secondPlace = Corner(Cells._cells[1]);
        Cells.UpdateCellByLandFilter((int)land);
        Host.Step();

        var shown = Cells._cells.Where(c => c.SceneObject.ActiveSelf).ToList();
        // Two shown cells are the least that the second-place comparison below needs.
        Assert.True(shown.Count >= 2);
        Assert.Equal(firstPlace, Corner(shown[0]));
        Assert.Equal(secondPlace, Corner(shown[1]));
        // Reading order: each next cell right of the one before in its row, or lower down.
        for (int i = 1; i < shown.Count; i++)
        {
            var (before, after) = (Corner(shown[i - 1]), Corner(shown[i]));
            // World y grows upwards, so a lower row has a smaller y. Differences under 1 count as
            // the same row: from y 500 to 500.4 the x must grow, while a drop to 380 passes with
            // any x.
            Assert.True(after.y < before.y - 1f || (Math.Abs(after.y - before.y) < 1f && after.x > before.x));
        }
        // The scrolling height is the shown rows', not the whole catalogue's.
        var content = Cells.ScrollRect!.Content!;
        // The limit is the drop from the first to the last shown top edge plus three cell heights,
        // one for the last row itself and two as room for margins. Tops at 0, -100 and -200 with
        // cells 90 high allow up to 470.
        Assert.True(content.Rect.height < Corner(shown[0]).y - Corner(shown[^1]).y + 3 * ((RectTransform)shown[0].Transform).Rect.height);

        // The value -1 stands for all lands, and the second cell must return to its old place.
        Cells.UpdateCellByLandFilter(-1);
        Host.Step();
        Assert.Equal(secondPlace, Corner(Cells._cells[1]));
    }

    /// <summary>
    /// Returns the top-left corner: index 1 of the four, which run clockwise from the lower left.
    /// </summary>
    private static Vector2 Corner(CollectionCell cell)
    {
        var corners = new Vector3[4];
        ((RectTransform)cell.Transform).GetWorldCorners(corners);
        return new Vector2(corners[1].x, corners[1].y);
    }

    [Fact]
    public void Detail_shows_the_income_on_its_own_land_and_a_tenth_on_a_wrong_one()
    {
        Open();
        var animal = Detail.Animal!;
        long income = animal.GetFinalBase();
        int interval = animal.AnimalData.IncomeInterval;
        Assert.Equal($"<color=#8BCA3F>+{NumberFormatter.FormatWithComma(income)}</color>/{interval}s", Detail._incomeText!.Text);
        // The wrong-land line shows a tenth over the same interval: an income of 200 reads as +200
        // on the first line and +20 here, in the other colour.
        Assert.Equal($"<color=#ED5653>+{NumberFormatter.FormatWithComma(income * 0.1f)}</color>/{interval}s", Detail._incomeText2!.Text);
        // The opening selection is an animal already owned, which is why editing is offered and
        // adopting is not.
        Assert.False(Detail._adoptButton!.SceneObject.ActiveSelf);
        Assert.True(Detail._editButton!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Adopting_without_gold_collects_nothing_records_nothing_and_logs_nothing()
    {
        Open();
        // Position 15 must start uncollected with a price above zero. Against the base class's
        // wallet of 0, that turns the button's lit frame off and the price red.
        var cell = Cells._cells[15];
        cell.OnClickSelectButton();
        Assert.False(Detail._adoptButtonFrame_ON!.ActiveSelf);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), Detail._adoptCostText!.Color);

        // Calls the handler directly, although the button looks disabled, so the refusal has to
        // come from the handler's own check of the gold.
        Detail.OnClickAdoptButton();

        Assert.False(cell.Animal!.IsCollected);
        Assert.Empty(SaveLoadSystem.LoadIntList());
        Assert.DoesNotContain(AnalyticsEvents, e => e.Name == "unlock_item");
    }

    [Fact]
    public void Adopting_with_gold_collects_records_the_position_and_logs_the_unlock()
    {
        Open();
        var cell = Cells._cells[15];
        cell.OnClickSelectButton();
        // The wallet receives exactly the price, the boundary case: a balance equal to the cost is
        // enough.
        Wallet.Instance.Init(cell.Animal!.AnimalData.AdoptCost);
        Detail.UpdateState();

        Detail.OnClickAdoptButton();

        Assert.True(cell.Animal.IsCollected);
        // What is stored is the cell's position in the list, 15, not the animal's ID. The
        // reopening test feeds the same kind of positions back in.
        Assert.Equal(new[] { 15 }, SaveLoadSystem.LoadIntList());
        var unlock = Assert.Single(AnalyticsEvents, e => e.Name == "unlock_item");
        Assert.Equal("unlock_animal_ui", unlock.Values["position"]);
        Assert.Equal(cell.Animal.AnimalData.NameLocalKey.ToLowerInvariant(), unlock.Values["unlock_id"]);
    }

    [Fact]
    public void The_adopt_pulse_runs_only_while_affordable_and_leaves_the_scale_at_one()
    {
        Open();
        Cells._cells[15].OnClickSelectButton();
        Assert.False(Detail.IsPulsing);
        Wallet.Instance.Init(1_000_000);
        Detail.UpdateState();
        Assert.True(Detail.IsPulsing);
        // Lets the pulse run for a while, so that the scale has had time to leave one and the last
        // assertion tests a real reset.
        Host.StepSeconds(0.3f);
        Wallet.Instance.Init(0);
        Detail.UpdateState();
        Assert.False(Detail.IsPulsing);
        Assert.Equal(Vector3.One, Detail._adoptGO!.Transform.LocalScale);
    }

    // (free re-recordings left, advert status, reward earned, re-recordings after, placements asked)
    public static TheoryData<int, GameAdStatus, bool, int, int> ReRecords => new()
    {
        { 2, GameAdStatus.ShowOk, true, 1, 0 },
        { 0, GameAdStatus.ShowOk, true, 5, 1 },
        { 0, GameAdStatus.ShowOk, false, 0, 1 },
        { 0, GameAdStatus.NotReady, false, 0, 1 },
    };

    /// <summary>
    /// A free use is spent at once and starts the edit, so 2 becomes 1 without an advert. At 0 an
    /// earned advert sets the count to 5 but starts no edit; the player has to press again. An
    /// advert that is dismissed or not ready leaves 0.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReRecords))]
    public void Re_recording_spends_a_free_use_or_an_advert_gives_five(int left, GameAdStatus status, bool earned,
        int after, int adverts)
    {
        GameData.NumEditRecord = left;
        Ads.Status = status;
        Ads.Earned = earned;
        int edits = 0;
        Animals.OnEditAnimal += _ => edits++;
        Wallet.Instance.Init(1_000_000);
        Open();

        Detail.OnClickEditButton();

        Assert.Equal(after, GameData.NumEditRecord);
        Assert.Equal(adverts, Ads.Placements.Count(p => p == "record_edit_add"));
        Assert.Equal(left > 0 ? 1 : 0, edits);
        // The button must be usable again after each outcome, including a failed advert, or the
        // player could not retry.
        Assert.True(Detail._recordEditBtn!.Button!.Interactable);
        Assert.Contains(AnalyticsEvents, e => e.Name == "ui_click" && e.Values["btn_name"] == "record_again_btn");
    }

    [Fact]
    public void Every_way_out_of_the_collection_lets_the_ad_break_run_again()
    {
        Open();
        Assert.False(UI.IsAdBreakRunning);
        Collection.Hide(); // what a camera focus does
        Assert.True(UI.IsAdBreakRunning);

        Open();
        Collection.OnClickExitButton();
        Assert.True(UI.IsAdBreakRunning);
        Assert.False(Collection.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_animal_from_an_egg_refreshes_its_cell_through_the_play_scene_wiring()
    {
        // The wiring links the animal manager's events to the collection. It is undone in the
        // finally block because that manager is reached through a static instance, which would
        // keep calling this test's window.
        var wiring = new FriendsModule(Collection, Built.Costumes);
        wiring.SubscribeEvents();
        try
        {
            Open();
            var cell = Cells._cells[20];
            Assert.False(cell._animalIcon!.SceneObject.ActiveSelf);

            // The window is neither reopened nor refreshed by hand after this call, so only the
            // subscribed event can change the cell.
            Assert.True(Animals.AdoptAnimalBuyEgg(cell.Animal!));

            Assert.True(cell._animalIcon.SceneObject.ActiveSelf);
            Assert.False(cell._animalIconShadow!.SceneObject.ActiveSelf);
            Assert.Same(cell.Animal!.AnimalData.LoadIcon(), cell._animalIcon.Sprite);
        }
        finally
        {
            wiring.UnsubscribeEvents();
        }
    }
}
