using static Velorin.Game.UI.CUI_MessageBox;

namespace Velorin.Game.UI;

/// <summary>The everyday message boxes, which close with their answer.</summary>
public static class Prompt
{
    /// <summary>Asks the question of a text key.</summary>
    public static CUI_MessageBox Ask(string key, Action yes, Action? no = null, bool queue = false) =>
        Show(CMultiLangMgr.getString(key), MB_Type.YES_NO, queue, answer => (answer == MB_ActionType.YES ? yes : no)?.Invoke());

    /// <summary>Asks a question, given as finished text, for a routine that waits for the answer.</summary>
    public static Wait Answer(string text, Action<bool> isYes) => Await(text, MB_Type.YES_NO, answer => isYes(answer == MB_ActionType.YES));

    /// <summary>Shows the notice of a text key.</summary>
    public static void Tell(string key) => CUILayer.MessageBoxOK(CMultiLangMgr.getString(key));

    /// <summary>Shows the notice of a text key, for a routine that waits until it is closed.</summary>
    public static Wait Read(string key) => Await(CMultiLangMgr.getString(key), MB_Type.OK, _ => { });

    private static Wait Await(string text, MB_Type type, Action<MB_ActionType> answered)
    {
        bool isAnswered = false;
        Show(text, type, queue: false, answer =>
        {
            isAnswered = true;
            answered(answer);
        });
        return Wait.Until(() => isAnswered);
    }

    private static CUI_MessageBox Show(string text, MB_Type type, bool queue, Action<MB_ActionType> answered)
    {
        return CUILayer.MessageBox(text, type, Close, queue);

        void Close(CUI_MessageBox box, MB_ActionType answer)
        {
            box.Dismiss();
            answered(answer);
        }
    }
}
