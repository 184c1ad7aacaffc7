namespace Velorin.Game.UI;

// What can be pressed, dragged or scrolled.
public static partial class Ui
{
    /// <summary>A button with the text of a key.</summary>
    public static CUI_Button Button(
        this Node parent, string name, string key, float x, float y, float width = 280, float height = 80, ButtonStyle? style = null)
    {
        var button = parent.BlankButton(name, x, y, width, height, style);
        button.Face().Caption("Label", key, 0, 0, Math.Clamp(height * 0.4f, 22, 44), (style ?? ButtonStyle.Plain).Ink, width: width - 36);
        return button;
    }

    /// <summary>A square button with one of "ui/icons".</summary>
    public static CUI_Button IconButton(this Node parent, string name, string icon, float x, float y, float size = 80, ButtonStyle? style = null)
    {
        var button = parent.BlankButton(name, x, y, size, size, style);
        button.Face().Icon(icon, 0, 0, size * 0.58f, (style ?? ButtonStyle.Plain).Ink);
        return button;
    }

    /// <summary>An arrow button that the back key presses too.</summary>
    public static CUI_Button BackButton(this Node parent, string name = "Back", float x = -880, float y = 470)
    {
        var button = parent.IconButton(name, "back", x, y, style: ButtonStyle.Plain with { Sound = "cancel" });
        button.Node.Add(new CUI_AndriodBackBtn(button));
        return button;
    }

    /// <summary>A button with nothing on it yet; put its content under <see cref="Face(Component)"/>.</summary>
    public static CUI_Button BlankButton(this Node parent, string name, float x, float y, float width, float height, ButtonStyle? style = null)
    {
        var node = parent.Child(name, x, y);
        node.Add(new Box(width, height));
        var face = node.ButtonFace(width, height, style ?? ButtonStyle.Plain);
        var button = node.Add(new CUI_Button { sp = face.Fill, btn_up = face.Fill!.Sprite, btn_down = Resources.Sprite("ui/plate-dim") });
        face.IsAvailable = () => button.enable;
        return button;
    }

    /// <summary>Gives a node the collider and the look of a button, for any component that handles the presses.</summary>
    public static PressFeedback ButtonFace(this Node node, float width, float height, ButtonStyle style)
    {
        var face = node.Child("Face");
        var glow = face.Glow("Glow", 0, 0, width, height, default);
        var fill = face.Plate("Fill", 0, 0, width, height, default);
        fill.Gradient = Gradient.Vertical(Color.White, new Color(0.72f, 0.8f, 0.86f));
        var line = face.Outline("Line", 0, 0, width, height, default);
        node.Add(new Collider { Size = new(width, height) });
        return node.Add(new PressFeedback(face) { Glow = glow, Fill = fill, Line = line, Style = style });
    }

    /// <summary>The child that swells and sinks with a press.</summary>
    public static Node Face(this Component button) => button.Node.Require<PressFeedback>().Face;

    /// <summary>Gives a button another style, as for a chosen tab; its labels and icons take the style's ink.</summary>
    public static void Restyle(this Component button, ButtonStyle style)
    {
        button.Node.Require<PressFeedback>().Style = style;
        foreach (var content in button.Face().AllBelow<Renderer>().Where(renderer => renderer is Label || renderer.Node.Name == "Icon"))
        {
            content.Color = style.Ink;
        }
    }

    /// <summary>A stepped slider whose track runs right from the position, with a stop for each key; the chosen one's text shows above.</summary>
    public static CSlider Slider(this Node parent, string name, float x, float y, float width, params string[] captionKeys)
    {
        var node = parent.Child(name, x, y);
        var link = node.Child("Link");
        link.Add(new Box(10, 4));
        var links = node.Add(new CImageColorAssignation { colorTo = Theme.Line, Followers = [link.Add(new Image { Sprite = Resources.Sprite("ui/white"), Color = Theme.Line })] });
        var knob = node.Sprite("Knob", "ui/knob");
        knob.Node.Order = 1;
        knob.Node.Add(new Collider { Size = new(72) });
        var slider = new CSlider
        {
            width = width,
            NumberOfNode = captionKeys.Length,
            ButtonNode = knob.Node,
            LeftNode = Stop(node, "Left", CSlider.EndNodeWidth),
            RightNode = Stop(node, "Right", CSlider.EndNodeWidth),
            MidNode = [Stop(node, "Middle", 30)],
            MidLink = [link.Require<Box>()],
            CopyNode = () => Stop(node, "Middle", 30),
            CopyLink = () => CopyOf(link, links),
            CaptionList = [.. captionKeys.Select((key, i) => node.Caption($"Caption{i}", key, width / 2, 56, 28, Theme.Accent, width: width).Node)],
        };
        knob.Node.Add(new PointerRelay { Down = slider.ButtonNodeOnMouseDown, Held = slider.ButtonNodeOnMouseMove, Up = slider.ButtonNodeOnMouseUp });
        slider.OnChanged += _ => Play("tick");
        return node.Add(slider);

        static Box Stop(Node slider, string name, float width)
        {
            var stop = slider.Child(name);
            stop.Sprite("Mark", "ui/diamond", 0, 0, 22, 22, Theme.Muted);
            stop.Add(new Collider { Size = new(96, 80) });
            stop.Add<Button>();
            return stop.Add(new Box(width, 30));
        }

        // Every link takes the one colour of the track.
        static Box CopyOf(Node link, CImageColorAssignation links)
        {
            var copy = link.Parent!.Child(link.Name);
            copy.SetSiblingIndex(0);
            var box = copy.Add(new Box { Size = link.Require<Box>().Size });
            links.Followers.Add(copy.Add(new Image { Sprite = link.Require<Image>().Sprite, Color = links.colorTo }));
            return box;
        }
    }

    /// <summary>An on/off switch, 440 by 88 units before scaling.</summary>
    public static CToogleBtn Toggle(this Node parent, string name, float x, float y, bool on, float scale = 0.5f)
    {
        var node = parent.Child(name, x, y);
        node.Scale = scale;
        var track = node.Child("Track").Add(new MeshRenderer { Mesh = Mesh.Quad(346, 20), SharedMaterial = new Material(CToogleBtn.TrackShader) });
        track.SharedMaterial.Set("_On", Theme.Accent);
        track.SharedMaterial.Set("_Off", Theme.Line);
        var knob = node.Sprite("Knob", "ui/knob", 0, 0, 176, 176);
        node.Add(new Collider { Size = new(440, 120) });
        var toggle = node.Add(new CToogleBtn(knob, Resources.Sprite("ui/knob"), Resources.Sprite("ui/knob-down"), track, on));
        toggle.onToogleEvent += _ => Play("toggle");
        return toggle;
    }

    /// <summary>A clipped view that scrolls up and down. The content's origin is the middle of its top edge; give it its height.</summary>
    public static ScrollView ScrollView(this Node parent, string name, float x, float y, float width, float height)
    {
        var view = parent.Child(name, x, y);
        var content = CUI_ScrollViewLayout.BuildScrollView(view, width, height).Require<Box>();
        (content.Pivot, content.Node.X) = (new(0.5f, 1), 0);
        return view.Require<ScrollView>();
    }

    /// <summary>A slim upright bar for a scroll view, shown while there is something to scroll.</summary>
    public static ScrollBar ScrollBar(this Node parent, ScrollView view, float x, float y, float height)
    {
        var bar = parent.Child("ScrollBar", x, y);
        bar.Add(new Box(40, height));
        bar.Add<Collider>();
        bar.Block("Track", 0, 0, 2, height, Theme.Line);
        var handle = bar.Child("Handle").Add(new Box(8, height));
        handle.Node.Add(new Image { Sprite = Resources.Sprite("ui/white"), Color = Theme.Accent });
        return bar.Add(new ScrollBar { View = view, Handle = handle });
    }

    /// <summary>Shows a node, fading and sliding it in to where it stands.</summary>
    public static Tween EaseIn(this Node node, Vector2 from, float seconds = 0.35f, float delay = 0)
    {
        var slide = node.Get<Slide>() ?? node.Add<Slide>();
        node.Active = node.Pressable = true;
        return slide.Run(from, 0, 1, seconds).WithEase(Ease.OutCubic).WithDelay(delay);
    }

    /// <summary>Fades and slides a node out, then hides it. It takes no presses on its way.</summary>
    public static Tween EaseOut(this Node node, Vector2 to, float seconds = 0.22f)
    {
        var slide = node.Get<Slide>() ?? node.Add<Slide>();
        node.Pressable = false;
        return slide.Run(to, node.Opacity, 0, seconds).WithEase(Ease.InQuad).OnComplete(() => node.Active = false);
    }

    /// <summary>Remembers how far its node stands from home, so that one slide can take over from another.</summary>
    private sealed class Slide : Component
    {
        private Vector2 _shift;

        public Tween Run(Vector2 away, float from, float to, float seconds)
        {
            this.StopTweens();
            Pose(0);
            return Tween.Over(this, seconds, Pose);

            void Pose(float progress)
            {
                Node.Opacity = float.Lerp(from, to, progress);
                var shift = away * (1 - Node.Opacity);
                Node.XY += shift - _shift;
                _shift = shift;
            }
        }
    }
}
