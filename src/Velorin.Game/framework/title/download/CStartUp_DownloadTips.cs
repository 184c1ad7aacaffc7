/*
 * Cycles through the tips in one routine, which a language reset stops and starts anew so that the
 * text follows at once.
 */
namespace Velorin.Game.Framework;

/// <summary>Shows one tip after another while the player waits.</summary>
public sealed class CStartUp_DownloadTips(Label sp, string[] IDs) : LocalisedWidget
{
    /// <summary>Seconds.</summary>
    public float timeToNext = 1;

    /// <summary>
    /// The tip to show next. It outlives a restart, so the cycle goes on from there.
    /// </summary>
    private int index;

    public override void ResetLanguage()
    {
        StopRoutines();
        Run(Loop());
    }

    private Steps Loop()
    {
        while (true)
        {
            sp.Text = CMultiLangMgr.getString(IDs[index]);
            index = (index + 1) % IDs.Length;
            yield return Wait.Seconds(timeToNext);
        }
    }
}
