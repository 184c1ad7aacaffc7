/*
 * Checks the parts of the result screen: the graph line, experience bar, modifier row, event
 * rewards, page slider, menu button and reward overlay. The graph tests call K7LineRendererClient
 * and K7LineRenderer directly, and the overlay test calls RewardOverlay, which comes from
 * CMapPlayer through the static using. The others get a screen from the Screen helper, which also
 * hands out the Scenario that drives it. That Scenario belongs to the test, which must dispose it.
 * After a value is set, a test steps frames or seconds wherever the widget needs time to respond.
 */
using Velorin.Game.Events;
using static Velorin.Game.Gameplay.CMapPlayer;

namespace Velorin.Game.Tests.Gameplay;

public class ResultWidgetTests
{
    /// <summary>
    /// Pairs of played bars and the bucket heights expected from them. In the second pair bars 1 to
    /// 4 average (1 + 1 + 1 + 0.6) / 4 = 0.9, which gives 225 of 250. In the third, bars 1 to 5 are
    /// empty with no level before them, so the graph starts at 0. Bar 0 counts in the first bucket.
    /// </summary>
    public static TheoryData<ScoreMapUnit[], float[]> Records => new()
    {
        // Forty bars all PERFECT: a bucket every 5 bars, at the top.
        { [.. Enumerable.Range(1, 40).Select(bar => new ScoreMapUnit(bar, 1))], [250, 250, 250, 250, 250, 250, 250, 250] },
        { [new(1, 1), new(2, 1), new(3, 1), new(4, 0.6f), new(10, 1)], [225, 250] },

        // Exactly on bar 10 is the bucket that ends there; an empty bucket keeps the level before it.
        { [new(10.1f, 0), new(10, 1), new(16, 1)], [0, 250, 0, 250] },
        { [new(0, 1)], [250] },
    };

    [Theory]
    [MemberData(nameof(Records))]
    public void The_graph_averages_each_five_bars(ScoreMapUnit[] record, float[] heights)
    {
        // The last two arguments are the graph's extents: 600 across, and 250 for an average of 1.
        var points = K7LineRendererClient.Points([.. record], 10, 600, 250);

        Assert.Equal(heights, points.Select(point => point.localPos.Y));
        // The points spread evenly from 0 to 600, so two lie at 0 and 600. A single point is
        // handled apart because dividing by heights.Length - 1 would be 0 / 0, which is NaN.
        Assert.Equal(heights.Length == 1 ? [0f] : [.. heights.Select((_, j) => 600f * j / (heights.Length - 1))], points.Select(point => point.localPos.X));
    }

    [Fact]
    public void The_graph_line_is_a_band_of_quads_and_a_single_point_draws_nothing()
    {
        using var game = Scenario.InScene(_ => { });
        var node = Stage.Scene.Child("Line");
        node.Add<MeshRenderer>();
        var line = node.Add(new K7LineRenderer { mat = Material.Sprite });

        line.pointDatas = [new(new(0, 0), 10), new(new(50, 0), 10), new(new(100, 0), 10)];
        line.Init();
        // The filter drops whatever else the scene logs, leaving one mesh build and one update, in
        // that order.
        Assert.Equal(["regenerateMesh", "updateMeshData"], game.LogLines.Where(entry => entry is "regenerateMesh" or "updateMeshData"));
        // Each point gives two vertices, upper then lower. Rounding removes float error before the
        // exact comparison.
        Assert.Equal([new(0, 4, 0), new(0, -4, 0), new(50, 4, 0), new(50, -4, 0)], line.lineMesh!.Positions.Take(4).Select(corner => Vector3.Round(corner)));
        // Three points make six vertices and two quads of two triangles each. The quads share
        // vertices 2 and 3, so the band has no gap at the middle point.
        Assert.Equal([1, 0, 2, 1, 2, 3, 3, 2, 4, 3, 4, 5], line.lineMesh.Indices);

        line.pointDatas = [new(new(0, 250), 10)];
        line.Init();
        Assert.Null(line.lineMesh);
        // The count is still the two lines of the first Init, so the call with one point logged
        // neither step.
        Assert.Equal(2, game.LogLines.Count(entry => entry is "regenerateMesh" or "updateMeshData"));
    }

    [Theory]
    [InlineData(5, "5   ")]
    [InlineData(100, "100 ")]
    [InlineData(1000, "1000")]
    public void The_level_number_keeps_four_places(int level, string shown)
    {
        var screen = Screen(out var game);
        using (game)
        {
            // The number is padded on the right to four characters: 5 becomes "5" and three
            // spaces, while 1000 fills the width.
            screen.m_expBar.setRank(level);
            Assert.Equal(shown, screen.m_expBar.rankNumber.Text);
        }
    }

    [Fact]
    public void The_experience_bar_rises_through_each_level_that_the_gain_crosses()
    {
        var screen = Screen(out var game);
        using (game)
        {
            var (bar, levels) = (screen.m_expBar, new List<int>());
            bar.onLevelUp = levels.Add;
            // Enough to complete levels 1 and 2 with 10 left over, so the bar must end inside
            // level 3.
            int gain = CPlayerInfo.getDeltaExp(1) + CPlayerInfo.getDeltaExp(2) + 10;
            bar.setup(1, 0, gain, 100);
            game.Frames();
            // With a boost of 100 percent, half of the total is the play's own gain, so the label
            // shows gain / 2. The bar still stands at level 1 because faction has not moved.
            Assert.Equal(("1   ", $"+{gain / 2}", "+100"), (bar.rankNumber.Text, bar.expAddNumber.Text, bar.ExpboostPercent.Text));

            for (int step = 1; step <= 10; step++)
            {
                // Dividing a whole step makes the last value exactly 1, which adding 0.1f
                // repeatedly might miss.
                bar.faction = step / 10f;
                game.Frames();
            }

            // Each crossed level is reported once and in order, and the added experience has
            // counted down to zero.
            Assert.Equal([2, 3], levels);
            Assert.Equal(("3   ", "+0"), (bar.rankNumber.Text, bar.expAddNumber.Text));
        }
    }

    /// <summary>
    /// Cases for the row. Piano automation alone lights nothing, and beside one side only that side
    /// is named. All three together read "AUTO". Narrow at 100 and Accel at 0 count as not used.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 100, false, false, 0, "", "")]
    [InlineData(false, false, true, 100, false, false, 0, "", "")]
    [InlineData(true, false, true, 100, false, false, 0, "AUTO L", "AUTO L")]
    [InlineData(false, true, false, 100, false, false, 0, "AUTO R", "AUTO R")]
    [InlineData(true, true, false, 100, false, false, 0, "AUTO L+R", "AUTO L+R")]
    [InlineData(true, true, true, 100, false, false, 0, "AUTO", "")]
    [InlineData(true, true, true, 50, false, false, 1, "AUTO,NARROW 50,ACCEL 1", "NARROW 50,ACCEL 1")]
    [InlineData(false, false, false, 25, true, true, 2, "NARROW 25,MIRROR,BLEED,ACCEL 2", "NARROW 25,MIRROR,BLEED,ACCEL 2")]
    public void The_modifier_row_lights_what_was_played_with(
        bool left, bool right, bool piano, int narrow, bool mirror, bool bleed, int accel, string lit, string highlighted)
    {
        var screen = Screen(out var game);
        using (game)
        {
            var row = screen.modes;
            row.Show(new CMP_Mode { LAuto = left, RAuto = right, PAuto = piano, Narrow = narrow, Mirror = mirror, Bleed = bleed, Accel = accel });

            // Joins the captions of the slots that pass the test, in slot order, so the expected
            // strings depend on that order too.
            string Captions(Func<int, bool> which) => string.Join(',', Enumerable.Range(0, 8).Where(which).Select(slot => row.modeCaption[slot].Text));
            Assert.Equal(lit, Captions(row.IsLit));

            // With every region playing itself the automatic slot's highlight is left as the row was made: off.
            Assert.Equal(highlighted, Captions(row.IsHighlighted));
        }
    }

    [Fact]
    public void A_reward_longer_than_its_lines_and_cards_is_cut_to_them()
    {
        var screen = Screen(out var game);
        using (game)
        {
            // The real reward components go first, so that the fake is the one the screen finds.
            // The list is completed before anything is destroyed, since destroying changes the
            // tree being walked.
            screen.eventPage.AllBelow<IResultEventRewards>().OfType<Component>().ToList().ForEach(real => real.DestroyNow());
            var rewards = screen.eventPage.Find(ResultScreenBuilder.Rewards)!.Add(new FakeRewards());
            // Five bonus lines and four prizes, one more of each than the page takes.
            var reply = new CEventManager.SubmitResultClass
            {
                eventResult = new() { frag = 30, fragBonus = ["A", "B", "C", "D", "E"], fragBonusPc = [1, 2, 3, 4, 5], itemid = ["BIT:1", "BIT:2", "BIT:3", "BIT:4"] },
            };

            game.Finish(screen.SetEvent(12, reply));

            // The bonus names and their percentages are cut to the same length, so they still pair
            // up by index.
            Assert.Equal((4, 4, 3), (rewards.Got!.fragBonus.Length, rewards.Got.fragBonusPc.Length, rewards.Got.itemid.Length));
            // Cutting the lists leaves the amount alone: the count starts at the 12 passed in and
            // the full 30 is added.
            Assert.Equal(("12", 30), (screen.frag.Text, screen.fragAdd.To));
        }
    }

    [Fact]
    public void The_pages_give_only_a_tenth_past_their_end_and_settle_on_the_nearer_one()
    {
        var screen = Screen(out var game);
        using (game)
        {
            var slider = screen.Node.RequireBelow<CMPRS_PageSlider>();
            (slider.Enabled, slider.PageGO.Y) = (true, CMPRS_PageSlider.EventPageY);
            var from = game.WaitToReach("ScorePanel/Pages");

            game.MouseDown(from);
            // Subtracting the converted origin leaves a pure offset, so the drag is 100 units long
            // wherever the pages stand on the screen.
            game.MouseMove(from + (Scenario.Units(0, 100) - Scenario.Units(0, 0)));
            Assert.Equal(200, slider.PageGO.Y, 0.01);
            game.MouseUp(from);
            game.Seconds(1);
            // A release past the end springs back, and the second of game time lets that movement
            // finish.
            Assert.Equal(CMPRS_PageSlider.EventPageY, slider.PageGO.Y, 0.5);

            game.MouseDown(from);
            // The opposite drag goes far enough for the score page to be the nearer one on
            // release.
            game.MouseMove(from - (Scenario.Units(0, 172) - Scenario.Units(0, 0)));
            game.MouseUp(from);
            game.Seconds(1);
            Assert.Equal(CMPRS_PageSlider.ScorePageY, slider.PageGO.Y, 0.5);
        }
    }

    [Fact]
    public void The_pages_fade_through_their_colours_and_keep_the_translucency_of_their_parts()
    {
        var screen = Screen(out var game);
        using (game)
        {
            var slider = screen.Node.RequireBelow<CMPRS_PageSlider>();
            // Single also demands that each page has exactly one colour group.
            var (counts, events) = (slider.scoreColor.Single(), slider.eventColor.Single());
            var glow = counts.Node.Find("NewCombo")!.Find("Glow")!.Require<SpriteRenderer>();
            // Read before any fade, so this is the glow's own opacity.
            float glowAlone = glow.Node.Opacity;

            // A quarter of the way to the event page: the score page at (3/4)², the event page at (1/4)², text included.
            slider.SetPanelColort(0.25f);
            game.Frames();
            // Assert.All passes on an empty collection, so these two lines first make sure that
            // there are followers and that text is among them.
            Assert.Contains(counts.Followers, follower => follower is Label);
            Assert.Contains(events.Followers, follower => follower is Label);
            Assert.All(counts.Followers, follower => Assert.Equal(0.5625f, follower.Alpha, 0.001f));
            Assert.All(events.Followers, follower => Assert.Equal(0.0625f, follower.Alpha, 0.001f));
            Assert.Equal(0.5625f, glow.Alpha, 0.001f);
            Assert.Equal(0.45f, glowAlone, 0.001f);
            Assert.Equal(0.5625f, slider.scroceLine!.Opacity, 0.001f);

            // At the far end the values are exact: the score page is gone and the event page is
            // fully opaque.
            slider.SetPanelColort(1);
            game.Frames();
            Assert.All(counts.Followers, follower => Assert.Equal(0, follower.Alpha));
            Assert.All(events.Followers, follower => Assert.Equal(1, follower.Alpha));
        }
    }

    [Fact]
    public void The_menu_button_shows_its_words_in_the_players_language_for_the_way_it_leads()
    {
        var screen = Screen(out var game);
        using (game)
        {
            var setting = CGlobalMgr.SaveMgr.saveData.Setting;
            foreach (var (language, suffix) in new[] { (ELanguage.en, "en"), (ELanguage.zh_tw, "zh"), (ELanguage.jp, "jp") })
            {
                setting.Language = language;
                foreach (bool next in (bool[])[false, true])
                {
                    (screen.menuBtnSongDesc.Node.Active, screen.menuBtnMenuDesc.Node.Active) = (next, !next);
                    // Called after both the language and the active label are set, because the
                    // button's pictures depend on the two together.
                    CStartUp_Setting.resetLanguage();
                    string words = next ? "next" : "songs";
                    Assert.Equal($"play-menus/result-{words}-{suffix}", screen.menuBtn.sp!.Sprite!.Name);
                    Assert.Equal($"play-menus/result-{words}-{suffix}-down", screen.menuBtn.btn_down!.Name);
                }
            }
        }
    }

    [Theory]
    [InlineData("REGULAR", "", CMP_ResultScreen.EEventGachaType.EVENT)]
    [InlineData("WAVE_TEST", "ITEM:_avator_d", CMP_ResultScreen.EEventGachaType.WAVE_TEST)]
    [InlineData("WAVE_TEST", "BIT:5", CMP_ResultScreen.EEventGachaType.NONE)]
    [InlineData("WAVE_TEST", "", CMP_ResultScreen.EEventGachaType.NONE)]
    [InlineData("PARADE", "ITEM:_avator_d", CMP_ResultScreen.EEventGachaType.NONE)]
    public void The_reward_overlay_follows_the_event_type_and_the_first_prize(string type, string prize, CMP_ResultScreen.EEventGachaType overlay)
    {
        // An empty prize stands for a reward with no items, not for one item with an empty name.
        var reward = new CEventManager.EventResult { itemid = prize.Length == 0 ? [] : [prize] };
        // REGULAR gives its overlay even without a prize. WAVE_TEST needs a first prize that
        // starts with ITEM, so "BIT:5" gives NONE, as does an unknown type.
        Assert.Equal(overlay, RewardOverlay(type, reward));
    }

    /// <summary>
    /// Builds a result screen in a scene of its own. The scene callback assigns the screen before
    /// InScene returns, which is what the null-forgiving return relies on.
    /// </summary>
    private static CMP_ResultScreen Screen(out Scenario game)
    {
        CMP_ResultScreen? screen = null;
        game = Scenario.InScene(scene => screen = ResultScreenBuilder.Template.Instantiate<CMP_ResultScreen>(scene));
        return screen!;
    }

    /// <summary>
    /// Takes the place of the real reward display and keeps the reward it is handed, so a test can
    /// see what the screen passed on.
    /// </summary>
    private sealed class FakeRewards : Component, IResultEventRewards
    {
        public CEventManager.EventResult? Got { get; private set; }

        public void SetEvent(CMP_ResultScreen screen, CEventManager.EventResult reward) => Got = reward;

        /// <summary>
        /// Reports the end at once, so a screen that waits for the animation can go on.
        /// </summary>
        public void PlayReward(CMP_ResultScreen screen, CMP_ResultScreen.EEventGachaType kind, Action finished) => finished();
    }
}
