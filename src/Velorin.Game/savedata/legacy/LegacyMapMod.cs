/*
 * Carries one chart's play modifiers as plain fields inside the M group of a version 0 or 1 chart
 * entry. CSaveFactory1.upgrade does not copy them, so an upgraded chart starts from the defaults
 * here.
 */
namespace Velorin.Game.Saves;

/// <summary>The play modifiers that versions 0 and 1 kept for each chart.</summary>
public sealed class LegacyMapMod
{
    public float Speed = 0.8f;
    public bool LAuto;
    public bool RAuto;
    public bool PAuto;
    public bool Easy;
    public int Narrow = 100;
    public bool Mirror;
    public bool Bleed;
    public int Accel;
    public bool EnableAnim = true;

    internal void Describe(SaveArchive xml, int version)
    {
        xml.Value("@sp", ref Speed);
        xml.Value("@lAuto", ref LAuto);
        xml.Value("@rAuto", ref RAuto);
        xml.Value("@pAuto", ref PAuto);
        xml.Value("@easy", ref Easy);
        xml.Value("@narrowPercent", ref Narrow);
        xml.Value("@mirror", ref Mirror);
        xml.Value("@bleed", ref Bleed);
        // Version 0 has no Accel, so it stays 0 there.
        if (version > 0)
        {
            xml.Value("@Accel", ref Accel);
        }

        xml.Value("EnableAnim", ref EnableAnim);
    }
}
