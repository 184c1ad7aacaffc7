/*
 * Fits the box to its type during setup, choosing the frame sprite and the visible buttons after
 * the base has stored the callback and set text and size.
 */
namespace Velorin.Game.UI;

/// <summary>A question or a notice.</summary>
public sealed class CUI_MessageBoxWithBtn(Node YesBtn, Node NoBtn, Node OkBtn, Sprite ynSP, Sprite okSP, Sprite noSP) : CUI_MessageBox
{
    public override void setup(string text, MB_Type type, Vector2 size, DAction? action)
    {
        Log.Info($"Message: {text}");
        base.setup(text, type, size, action);
        // An undefined type leaves the frame and buttons as they were.
        if (Enum.IsDefined(type))
        {
            frame.Sprite = type == MB_Type.YES_NO ? ynSP : type == MB_Type.OK ? okSP : noSP;
            YesBtn.Active = NoBtn.Active = type == MB_Type.YES_NO;
            OkBtn.Active = type == MB_Type.OK;
        }
    }

    protected override void OnFirstRun() => Ui.Play("notice");
}
