using static Velorin.Game.UI.CUI_MessageBox;

namespace Velorin.Game.Online;

/// <summary>The notices and questions of the online flows, by text key.</summary>
internal static class Prompts
{
    public const string NetworkError = "_error_network_error";

    public static void Tell(string key) => CUILayer.MessageBoxOK(CMultiLangMgr.getString(key));

    /// <summary>Waits for the answer to a question, or to a notice without <paramref name="userInput"/>. Stopping takes the box away.</summary>
    public static Steps Ask(bool userInput, string key, CServer.CShowErrorResult result)
    {
        MB_ActionType? answer = null;
        var box = CUILayer.MessageBox(CMultiLangMgr.getString(key), userInput ? MB_Type.YES_NO : MB_Type.OK, (_, pressed) => answer = pressed);
        using (new HeldBox(box))
        {
            yield return Wait.Until(() => answer is not null || !box.IsAlive());
        }

        result.yes = answer is MB_ActionType.YES or MB_ActionType.NO ? answer == MB_ActionType.YES : null;
    }
}
