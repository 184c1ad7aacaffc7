namespace Velorin.Bench.Soak;

/// <summary>
/// A million frames of random presses, keys, back keys and focus losses from song selection on, wherever they lead. Every so
/// often the back key and the boxes' own buttons (or, in the tutorial, its end) must bring the player back to the title: no
/// error is logged, and no state keeps the player in.
/// </summary>
public sealed class RandomInputSoak : Soak
{
    private const int FramesBetweenChecks = 20_000;

    /// <summary>Its 33 bars at 112 beats a minute, and some to spare.</summary>
    private const double TutorialSeconds = 90;

    private static readonly KeyCode[] Keys =
        [KeyCode.Escape, KeyCode.Enter, KeyCode.Space, KeyCode.D, KeyCode.F, KeyCode.J, KeyCode.K, KeyCode.Up, KeyCode.Down, KeyCode.Left, KeyCode.Right];

    protected override string Name => "random_input";

    protected override void Run()
    {
        using var game = Scenario.AtSongSelection();
        int frames = Count(1_000_000), checks = 0;
        var scenes = new HashSet<string>();
        for (int frame = 1; frame <= frames; frame++)
        {
            try
            {
                Act(game);
                game.Step(1.0 / 60);
                scenes.Add(Stage.Scene.Name);
                if (frame % FramesBetweenChecks == 0 || frame == frames)
                {
                    checks++;
                    FindWayOut(game);
                    if (Stage.Scene.Name == SceneNames.Title)
                    {
                        BackToSongSelection(game);
                    }
                }
            }
            catch (Exception failure) when (failure is InvalidOperationException or TimeoutException)
            {
                Fault($"frame {frame} in {Stage.Scene.Name}: {failure.Message}");
                return;
            }
        }

        Report("random_input_frames", frames);
        Report("random_input_checks", checks);
        Report("random_input_scenes", scenes.Count);
        Console.WriteLine($"{Benchmark.Mark}random_input_scene_names {string.Join(',', scenes.Order())}");
    }

    private static void Act(Scenario game)
    {
        int roll = Random.Next(100);
        var place = new Vector2(Random.NextSingle() * Screen.Width, Random.NextSingle() * Screen.Height);
        switch (roll)
        {
            case < 4:
                InputFeed.FingerDown(InputFeed.Mouse, place);
                InputFeed.FingerUp(InputFeed.Mouse, place);
                break;
            case < 6:
                var key = Keys[Random.Next(Keys.Length)];
                InputFeed.Key(key, down: true);
                InputFeed.Key(key, down: false);
                break;
            case < 7:
                InputFeed.FingerDown(InputFeed.Mouse, place);
                InputFeed.FingerMove(InputFeed.Mouse, place + new Vector2(Random.Next(-400, 400), Random.Next(-400, 400)));
                InputFeed.FingerUp(InputFeed.Mouse, place);
                break;
            case 7 when Random.Next(8) == 0:
                InputFeed.Key(KeyCode.Escape, down: true);
                InputFeed.Key(KeyCode.Escape, down: false);
                break;
            case 8 when Random.Next(20) == 0:
                FrameLoop.SetInBackground(true);
                game.Step(Random.NextDouble() * 3);
                FrameLoop.SetInBackground(false);
                break;
            case 9 when Random.Next(4) == 0:
                InputFeed.Wheel(Random.Next(-3, 4));
                break;
            default:
                break;
        }
    }

    /// <summary>Start, as a player does it: signing in when asked, since random presses may have signed the player out.</summary>
    private static void BackToSongSelection(Scenario game)
    {
        CGlobalMgr.FreePlay.get.showedNews = true;
        game.Tap("Start");
        for (int step = 0; step < 20; step++)
        {
            game.Until(
                () => game.Reach("CreateProfile") is not null || game.Reach("MessageBox/Yes") is not null || game.Reach("MessageBox/Ok") is not null
                    || (Stage.Scene.Name == SceneNames.SongSelection && !CGlobalMgr.Loading.IsPending),
                90,
                "song selection, a box or the profile chooser");
            if (Stage.Scene.Name == SceneNames.SongSelection && !CGlobalMgr.Loading.IsPending)
            {
                return;
            }

            if (game.Reach("CreateProfile") is { } create)
            {
                // A name of its own each time, typed where the chooser has put the caret.
                game.Type($"Soak {step}");
                game.TapAt(create);
            }
            else if (new[] { "MessageBox/Yes", "MessageBox/Ok" }.Select(button => game.Reach(button)).FirstOrDefault(place => place is not null) is { } place)
            {
                game.TapAt(place);
            }
            else
            {
                return;
            }

            game.Frames(2);
        }
    }

    /// <summary>
    /// What a player who wants out does: the back key, and on any box the button that declines or closes it, or a Back button, until the title
    /// or the question whether to quit the game comes. That question is declined, and the run goes on from there.
    /// </summary>
    private static void FindWayOut(Scenario game)
    {
        string quit = CMultiLangMgr.getString("_mess_exit_confrim");
        for (int press = 0; press < 40; press++)
        {
            if (IsOnTitleAlone(game))
            {
                return;
            }

            if (game.Message == quit && game.Reach("MessageBox/No") is { } no)
            {
                game.TapAt(no);
                game.Seconds(1);
                if (Stage.Scene.Name != SceneNames.Title)
                {
                    return;
                }

                // On the title the back key asks to quit even over the settings and the credits, which close by their own button.
                continue;
            }

            string? button = new[] { "MessageBox/No", "MessageBox/Ok", "MessageBox/Close", "CancelSignIn", "TutorialEnd", "TutorialNext", "TutorialResume", "Back" }.FirstOrDefault(target => game.Reach(target) is not null);
            if (button is not null)
            {
                game.TapAt(game.Reach(button)!.Value);
            }
            else if (Stage.Scene.GetBelow<CBGA_Tutorial>() is not null)
            {
                // The tutorial has no pause menu: its way out is its end, which leads to the title by itself.
                game.Until(() => Stage.Scene.GetBelow<CBGA_Tutorial>() is null || game.Reach("TutorialResume") is not null, TutorialSeconds, "the tutorial to end");
                continue;
            }
            else
            {
                game.Back();
            }

            game.Seconds(1.5);
        }

        game.Screenshot("soak-no-way-out");
        throw new InvalidOperationException($"Back and the boxes' buttons did not lead out of {Stage.Scene.Name}. On screen: {string.Join(" | ", game.Texts.Take(40))}");
    }

    /// <summary>
    /// The title with nothing open over it and nothing on its way: no box, no page's Back button, and start can be pressed and
    /// is still where it was a moment later. A page that has just begun to slide in leaves start in reach for a few frames.
    /// </summary>
    private static bool IsOnTitleAlone(Scenario game)
    {
        bool Alone() => Stage.Scene.Name == SceneNames.Title && game.Message is null && !CGlobalMgr.Loading.IsPending && !game.IsShown("Back");
        if (!Alone() || game.Reach("Start") is not { } before)
        {
            return false;
        }

        game.Seconds(0.25);
        return Alone() && game.Reach("Start") is { } after && Vector2.Distance(before, after) < 3;
    }
}
