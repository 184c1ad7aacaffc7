/*
 * Subscribes to a CAvatorParts hub on waking and unsubscribes when destroyed, so the hub must be
 * set before it wakes. Each announcement looks the title id up in CWaveTestManager; the other ids
 * are ignored, and an unknown title changes nothing.
 */
using Velorin.Game.Events;

namespace Velorin.Game.SongSelect;

/// <summary>Turns a wave-test class title into the medal of its class and the badge of its level.</summary>
public sealed class CAvatorParts_WaveTest : Component
{
    /// <summary>
    /// Holds "1" to "12" in the order of the medals, so class "3" is found at index 2.
    /// </summary>
    private static readonly string[] ClassNames = [.. Enumerable.Range(1, 12).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture))];

    public required CAvatorParts avatorParts;
    public required SpriteRenderer classMedal;
    public required Node sub, normal, high, prime;

    /// <summary>The medals of classes 1 to 12.</summary>
    public required Sprite[] Class;

    public void setAvatorParts(string avatorId, string titleId, string frontId, string backgroundId)
    {
        if (CWaveTestManager.GetDetailFromId(titleId) is not { } detail)
        {
            return;
        }

        // Cleared first so that a badge from an earlier title cannot stay lit beside the new one.
        sub.Active = normal.Active = high.Active = prime.Active = false;
        int medal = Array.IndexOf(ClassNames, detail.className);
        // An unlisted class name gives -1 and keeps the medal already shown.
        if (medal >= 0 && medal < Class.Length)
        {
            classMedal.Sprite = Class[medal];
        }

        var badge = detail.classLevel switch
        {
            CWaveTestManager.EWaveTestClassLevel.SUB => sub,
            CWaveTestManager.EWaveTestClassLevel.NORMAL => normal,
            CWaveTestManager.EWaveTestClassLevel.HIGH => high,
            CWaveTestManager.EWaveTestClassLevel.PRIME => prime,
            _ => null,
        };
        badge?.Active = true;
    }

    protected override void OnWake() => avatorParts.setAvatorDelegate += setAvatorParts;

    protected override void OnDestroy() => avatorParts.setAvatorDelegate -= setAvatorParts;
}
