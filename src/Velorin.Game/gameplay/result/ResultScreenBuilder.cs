namespace Velorin.Game.Gameplay;

/// <summary>
/// Builds the result screen: the song at the top; on the left the score, the best, the counts and the graph; on the right the
/// grade, the avatar, the experience, the modifiers, the uploads and the three buttons.
/// </summary>
public static partial class ResultScreenBuilder
{
    public const string Score = "Score";
    public const string EventPage = "EventPage";

    /// <summary>Where the event's reward lines go, on the event page.</summary>
    public const string Rewards = "Rewards";

    private const float LeftX = -430;
    private const float RightX = 480;
    private const float ColumnsY = -26;
    private const float TitleRoom = 1050;

    public static Template Template { get; } = new(CMP_ResultScreen.NodeName, Build);

    private static void Build(Node root)
    {
        root.Order = PlayScene.MenuOrder;
        var cover = root.Sprite("Cover", "play/white", 0, 0, 1920, 1080, Color.White.WithAlpha(0));
        cover.Node.Active = false;
        var veil = root.Sprite("Veil", "play/white", 0, 0, 1920, 1080);
        veil.Gradient = Gradient.Vertical(Theme.Dusk.WithAlpha(0.72f), Theme.Night.WithAlpha(0.94f));
        veil.Node.Add<Collider>();
        root.Sprite("Light", "play/glow", RightX - 80, 230, 1100, 700, Theme.Accent.WithAlpha(0.08f));

        var head = root.Child("Head", 0, 462);
        var (songName, textView, waveTest, waveTestText, nameBar) = SongTitle(head);

        // The columns sit a little low, so the song's title has air beneath it and the margins above and below agree.
        var left = root.Child("Left", LeftX, ColumnsY);
        var scores = Scores(left);
        var graph = Graph(left);
        var (pages, eventPage, frag, fragAdd) = (scores.Slider, scores.EventPage, scores.Frag, scores.FragAdd);

        var right = root.Child("Right", RightX, ColumnsY);
        var gradeParent = right.Child("Grade", -80, 258);
        var avatar = right.Child("Avatar", 300, 236);
        avatar.Sprite("Halo", "play/glow", 0, -20, 420, 420, Theme.Violet.WithAlpha(0.25f));
        var (expPanel, expBar, levelUp) = Experience(right);
        var modes = ModeRow(right);
        var uploads = Uploads(right);
        var buttons = Buttons(right);

        var music = root.Add<AudioSource>();
        var award = root.Child("Award").Add(new ClipPlayer(AwardClip(eventPage)));
        var parts = new Parts(veil.Node, cover, head, scores, graph, right, gradeParent, expPanel, expBar, levelUp, modes, uploads, buttons, pages);
        var screen = new CMP_ResultScreen
        {
            bgm = Resources.Sound("sounds/music-result"),
            waveTestSucceed = Resources.Sound("sounds/music-wave-clear"),
            waveTestFail = Resources.Sound("sounds/music-wave-failed"),
            music = music,
            retryBtn = buttons.Retry,
            noretryBtn = buttons.NoRetry,
            menuBtn = buttons.Menu,
            menuBtnMenuDesc = buttons.MenuCaption,
            menuBtnSongDesc = buttons.NextCaption,
            textView = textView,
            m_fullCombo = scores.FullCombo,
            m_combo = scores.Combo,
            m_perfectNumber = scores.Perfect,
            m_goodNumber = scores.Good,
            m_missNumber = scores.Miss,
            m_score = scores.Score,
            m_bestScore = scores.Best,
            newCombo = scores.NewCombo,
            newBest = scores.NewBest,
            m_songName = songName,
            gradeParent = gradeParent,
            gradeGO = GradeEmblems,
            nameBar = nameBar,
            m_background = cover,
            avatorTrs = avatar,
            m_expBar = expBar,
            modes = modes,
            fbBtn = buttons.Share,
            cloudLoading = uploads.CloudBusy,
            cloudSucced = uploads.CloudDone,
            cloudFailed = uploads.CloudFailed,
            rankingLoading = uploads.BoardBusy,
            rankingSucced = uploads.BoardDone,
            rankingFailed = uploads.BoardFailed,
            frag = frag,
            fragAdd = fragAdd,
            eventPage = eventPage,
            WaveTestName = waveTest,
            WaveTestNameText = waveTestText,
            timeline = root.Add(new ClipPlayer()),
            award = award,
            scoreGraph = graph.Client,
            uploadsRow = uploads.Row,
            unrecorded = uploads.Unrecorded,
        };
        root.Add(screen);
        screen.timeline.Add(Timeline(CMP_ResultScreen.Timeline, screen, parts, forEvent: false));
        screen.timeline.Add(Timeline(CMP_ResultScreen.EventTimeline, screen, parts, forEvent: true));
        expBar.onLevelUp = _ => levelUp.Play();
        BuildEventRewards(eventPage.Find(Rewards)!);

        // Once both pages are whole, everything on them follows the colour that the slider gives each page.
        foreach (var assignation in pages.scoreColor.Concat(pages.eventColor))
        {
            assignation.FollowAllBelow();
        }

        pages.scroceLine = graph.Client.Node;
    }

    /// <summary>Where the event's reward lines and overlays join the screen: a file of this class may fill the node.</summary>
    static partial void BuildEventRewards(Node rewards);

    private static (SpriteRenderer Name, Label Text, Node WaveTest, Label WaveTestText, CMPRS_NameBar Bar) SongTitle(Node head)
    {
        // The shade hangs from the top edge of the screen, darkest there.
        head.Sprite("Shade", "play/beam", 0, 540 - head.Y, 1920, 220, Theme.Night.WithAlpha(0.8f)).Node.Angle = 180;
        head.Rule(0, -58, 1880, Theme.Line.WithAlpha(0.6f));
        var badge = head.Child("Level", -800);
        var square = badge.Sprite("Square", "ui/plate", 0, 0, 170, 52, Theme.Danger);
        var sub = badge.Sprite("Sub", "ui/outline", 0, 0, 186, 68, Theme.Danger);
        var levelLabel = badge.Text("Name", "", 0, 0, 30, Theme.Night, width: 150);
        var bar = badge.Add(new CMPRS_NameBar
        {
            levelName = [.. Enum.GetValues<EMapLevelName>().Select(level => CSongList.LevelNameString(level).Replace('_', ' '))],
            levelSqare = [.. Enum.GetValues<EMapLevelName>().Select(Theme.Of)],
            levelSubSquare = [.. Enum.GetValues<EMapLevelName>().Select(level => Theme.Of(level).WithAlpha(0.6f))],
            LevelNameSp = levelLabel,
            levelSqareSp = square,
            levelSubSquareSp = sub,
        });

        var title = head.Child("Title", -686);
        var name = title.Child("SongName").Add(new SpriteRenderer { Color = Theme.Text });
        // The title leaves the top right corner to the platform's notices.
        var text = title.Text("SongText", "", 0, 0, 50, align: TextAlign.Left, width: TitleRoom);
        var waveTest = title.Child("WaveTestName");
        var waveTestText = waveTest.Text("Text", "", 0, 0, 50, Theme.Gold, TextAlign.Left, TitleRoom);
        waveTestText.Glow = Theme.Gold.WithAlpha(0.4f);
        return (name, text, waveTest, waveTestText, bar);
    }
}
