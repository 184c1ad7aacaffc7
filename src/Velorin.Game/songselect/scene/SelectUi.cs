namespace Velorin.Game.SongSelect;

/// <summary>The pieces that the builders of song selection share.</summary>
internal static class SelectUi
{
    private const float BarHeight = 80;

    /// <summary>A white sprite that adds coloured light.</summary>
    public static SpriteRenderer Light(this Node parent, string name, string sprite, float x, float y, float size, Color color)
    {
        var light = parent.Sprite(name, sprite, x, y, size, size, color);
        light.Additive = true;
        return light;
    }

    /// <summary>A button made of the pictures <paramref name="sprite"/> and, while pressed, the same name with "-down".</summary>
    public static CUI_Button SpriteButton(this Node parent, string name, string sprite, Collider area, string sound = "tap")
    {
        var node = parent.Child(name);
        var face = node.Sprite("Face", sprite);
        node.MakePressable(face.Node, area, sound);
        return node.Add(new CUI_Button { sp = face, btn_up = face.Sprite, btn_down = Resources.Sprite($"{sprite}-down") });
    }

    /// <summary>Gives a node its touch area, and lets <paramref name="face"/> answer the pointer as a button's does.</summary>
    public static Collider MakePressable(this Node node, Node face, Collider area, string? sound = null)
    {
        node.Add(new PressFeedback(face) { Style = ButtonStyle.Plain with { Sound = sound } });
        return node.Add(area);
    }

    /// <summary>A button with one of "select/icons" on its left and, if there is a key, its text beside that.</summary>
    public static CUI_Button BarButton(this Node parent, string name, string icon, string? key, float x, float y, float width)
    {
        var button = parent.BlankButton(name, x, y, width, BarHeight);
        var content = button.Face().Child("Content");
        content.Sprite("Icon", $"select/icons/{icon}", 44 - width / 2, 0, 48, 48, Theme.Accent);
        if (key is not null)
        {
            content.BarCaption(key, width);
        }

        return button;
    }

    public static Label BarCaption(this Node content, string key, float buttonWidth) =>
        content.Caption("Label", key, 28, 0, 28, width: buttonWidth - 90);

    /// <summary>An arrow button at the left edge of the screen. Several panels have one, and the back key presses that in front.</summary>
    public static CUI_Button ExitButton(this Node parent, string name)
    {
        var button = parent.IconButton(name, "back", 0, 0, style: ButtonStyle.Plain with { Sound = "cancel" });
        button.Node.Add(new BackKeyWhenReachable(button));
        return button;
    }
}
