/*
 * Holds the player's settings as plain fields, described inside the Setting group of a version 0
 * or 1 save. Being a record, it is carried from version 0 to 1 by a with-copy that clears both
 * sync flags and leaves the old object unchanged.
 */
namespace Velorin.Game.Saves;

/// <summary>The settings that versions 0 and 1 kept inside the save. An upgrade to version 2 leaves them behind.</summary>
public sealed record LegacySetting
{
    /// <summary>
    /// Each factory's Create sets its own start value, -0.16 or -0.09, in place of 0.
    /// </summary>
    public float Calibration;
    public bool EnableBGA = true;
    public bool EnableEffect = true;
    public bool AutoLoginGPG = true;
    public bool SynSave;
    public bool AutoSynSave;
    public bool AutoSynTipShown;
    public ELanguage Language;
    public bool AvatorOpen = true;
    public float AvatorX = -672;
    public float AvatorY = 204.4f;
    public bool HideNav;

    internal void Describe(SaveArchive xml, int version)
    {
        xml.Value("Calibration", ref Calibration);
        xml.Value("EnableBGA", ref EnableBGA);
        xml.Value("EnableEffect", ref EnableEffect);
        xml.Value("AutoLoginGPG", ref AutoLoginGPG);
        // The sync flags differ by version; a flag that belongs to the other version is not
        // described.
        if (version == 0)
        {
            xml.Value("SynSave", ref SynSave);
        }
        else
        {
            xml.Value("AutoSynSave", ref AutoSynSave);
            xml.Value("AutoSynTipShown", ref AutoSynTipShown);
        }

        xml.Member("Language", ref Language);
        xml.Value("AvatorOpen", ref AvatorOpen);
        xml.Value("AvatorX", ref AvatorX);
        xml.Value("AvatorY", ref AvatorY);
        xml.Value("HideNav", ref HideNav);
    }
}
