namespace Velorin.Game.Gameplay;

/// <summary>Builds the calibration's background. Its buttons lie outside the piano's touch areas, so pressing one hits no note.</summary>
public static class CalibrationBuilder
{
    private const float BarY = 470;

    // The instructions hang under the bar, on the same plate, so that the notes come out from beneath them.
    private const float HintY = BarY - 66 - 34;

    // The marker stays beside the track: across it, it would cover the lanes' keys below the line whenever a hit is late.
    private const float MarkerX = 855;

    public static void Build(Node root, TemplateContent content)
    {
        root.Order = PlayScene.MenuOrder;
        var bar = root.Block("Bar", 0, BarY - 34, 1920, 200, Theme.Night);
        bar.Gradient = Gradient.Vertical(Color.White, Color.White.WithAlpha(0.94f));
        root.Rule(0, BarY - 66, 1920, Theme.Line.WithAlpha(0.4f));
        root.Rule(0, BarY - 134, 1920);
        root.Caption("Title", "_calibration_title", -815, BarY, 38, align: TextAlign.Left, width: 290);
        root.Caption("Hint", "_calibration_hint", 0, HintY, 26, Theme.Muted, width: 1800);

        var value = root.Panel("Value", 0, BarY, 380, 104);
        value.Sprite("Point", "digits/dot", -14, 0, 60, 75);
        value.Caption("Unit", "_calibration_seconds", 142, -12, 32, Theme.Muted);

        var pointer = root.Child("Pointer");
        pointer.Active = false;
        foreach (int side in (int[])[-1, 1])
        {
            pointer.Sprite("Glow", "play/line-glow", MarkerX * side, 0, 190, 40, Theme.Gold);
            pointer.Sprite("Line", "play/white", MarkerX * side, 0, 170, 4, Theme.Gold);
            pointer.Sprite("Arrow", "play/arrow", -790 * side, 0, 44, 76, Theme.Gold).Node.LocalScale = new(side, 1, 1);
        }

        root.Add(new CCalibrationScene
        {
            anim = root.Add<CMP_BGAnim>(),
            back = root.BackButton(),
            plus = Step(root, "Later", "left", "_calibration_later", -355),
            minus = Step(root, "Earlier", "right", "_calibration_earlier", 355),
            reset = root.Button("Reset", "_calibration_reset", 640, BarY, 170),
            ok = root.Button("Save", "_calibration_save", 835, BarY, 190, style: ButtonStyle.Primary),
            sign = value.Sprite("Sign", "digits/plus", -112, 0, 60, 75),
            plusSprite = Resources.Sprite("digits/plus"),
            minusSprite = Resources.Sprite("digits/minus"),
            digi = CNumberView.AddTo(value.Child("Seconds", -54), slots: 1, size: 80),
            point = CNumberView.AddTo(value.Child("Hundredths", 74), slots: 2, size: 80),
            pointer = pointer,
        });
    }

    private static CUI_Button Step(Node root, string name, string icon, string key, float x)
    {
        var button = root.BlankButton(name, x, BarY, 300, 80, ButtonStyle.Outlined(Theme.Gold));
        button.Face().Icon(icon, Math.Sign(x) * 116, 0, 40, Theme.Gold);
        button.Face().Caption("Label", key, Math.Sign(x) * -20, 0, 26, width: 220);
        return button;
    }
}
