/*
 * Sets up a camera and a parent node for the boxes, and hands both to a new layer with one
 * template for each kind of box. The layer builds a box from a template for each message. Both
 * builders give the same frame and label to the box and to its opening, so that setup and
 * animation work on the same parts.
 */
namespace Velorin.Game.UI;

/// <summary>Builds the overlay layer and the templates of its two kinds of box.</summary>
public static class OverlayBuilder
{
    public static CUILayer Build(Node parent)
    {
        var root = parent.Child("Overlay");
        root.Layer = Layers.Overlay;
        var camera = root.ScreenCamera("OverlayCamera", Layers.OverlayDepth, Layers.Overlay);
        return root.Add(new CUILayer(root.Child("Boxes"), camera.Node, new("MessageBox", ButtonBox), new("WaitBox", WaitBox)));
    }

    private static void ButtonBox(Node root)
    {
        // Passed on as BGImage, which the opening fades to black at 0.3 opacity.
        var shield = root.Shield();
        var frame = Frame(root);
        // The opening sets the text's own height and leaves it at 0, so the offset of 62 has to
        // sit on a parent node.
        var text = Message(root.Child("Body", 0, 62), 38, new(860, 280));

        // The rows make up for the different heights at which the opening leaves the buttons.
        var pair = root.Child("Answers", 0, -188);
        var no = pair.Button("No", "_ui_no", -180, 0, 300, 84, ButtonStyle.Plain with { Sound = "cancel" });
        var yes = pair.Button("Yes", "_ui_yes", 180, 0, 300, 84, ButtonStyle.Primary);
        // Both rows come to rest at -160: -188 + 28 for the pair, -98 - 62 for this one.
        var ok = root.Child("Answer", 0, -98).Button("Ok", "_ui_ok", 0, 0, 340, 84, ButtonStyle.Primary);

        var plain = Resources.Sprite("ui/box-frame");
        var box = root.Add(new CUI_MessageBoxWithBtn(yes.Node, no.Node, ok.Node, Resources.Sprite("ui/box-frame-question"), plain, plain)
        {
            box = frame.Box,
            frame = frame,
            uiText = text,
            anim = root.Add(new CUI_MessageBox_Anim
            {
                Frame = frame.Node,
                FrameImage = frame,
                text = text,
                YesBtn = yes.Node,
                NoBtn = no.Node,
                OkBtn = ok.Node,
                BGImage = shield,
            }),
        });
        // A second press does nothing, since Done stops detecting at the first answer.
        yes.onPressedEvent += box.Yes;
        no.onPressedEvent += box.No;
        ok.onPressedEvent += box.Ok;
    }

    private static void WaitBox(Node root)
    {
        // No darkness here, as this opening has no backdrop to fade in.
        root.Shield(darkness: 0);
        var frame = Frame(root);
        var text = Message(root, 32, new(430, 110));
        root.Add(new CUI_MessageBoxLoading
        {
            box = frame.Box,
            frame = frame,
            uiText = text,
            anim = root.Add(new CUI_MessageBox_AnimLoading
            {
                Frame = frame.Node,
                FrameImage = frame,
                text = text,
                loadingIcon = root.Sprite("Icon", "ui/wait"),
                loadIconMovement = Curve.Of(Ease.OutBack, 0, 0.56f),
            }),
        });
    }

    private static Image Frame(Node root)
    {
        var node = root.Child("Frame");
        node.Add<Box>();
        return node.Add(new Image { Sprite = Resources.Sprite("ui/box-frame") });
    }

    private static Label Message(Node parent, float size, Vector2 room)
    {
        var label = parent.Text("Message", "", size: size, width: room.X, bold: false);
        (label.Wrap, label.MaxHeight) = (true, room.Y);
        return label;
    }
}
