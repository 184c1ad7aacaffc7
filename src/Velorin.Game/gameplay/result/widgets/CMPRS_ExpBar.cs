using System.Globalization;

namespace Velorin.Game.Gameplay;

/// <summary>
/// The experience bar of the result screen. The screen's animation raises <see cref="faction"/> from 0 to 1, and the bar fills
/// with the gain, raising the level each time it is full.
/// </summary>
public sealed class CMPRS_ExpBar : Component
{
    /// <summary>The middle's stretch at a full bar, and the length in units that it stretches over.</summary>
    public const float FullStretch = 2.745f;
    public const float MiddleLength = 320;
    private const float CapWidth = 13;
    private const float ShortBar = 0.05f;
    private static readonly Vector3 BonusOffset = new(-173, 0, 0);

    public required Node offset { get; init; }
    public required Node expBar { get; init; }
    public required Node expL { get; init; }
    public required Node expM { get; init; }
    public required Node expR { get; init; }
    public required Node expBarOffset { get; init; }
    public required Label rankNumber { get; init; }
    public required Label expAddNumber { get; init; }
    public required Node mulitple { get; init; }
    public required Label ExpboostPercent { get; init; }

    /// <summary>Runs when the shown level rises.</summary>
    public Action<int>? onLevelUp { get; set; }

    public float faction;
    public float factionLast = -1;
    public int rankFrom = 10;
    public int expFrom;
    public int expAddFrom;
    public int rankNow;
    public int expAddNow;
    public int expFromNow;
    public int expMulti = 1;

    /// <param name="rank">The level before the gain.</param>
    /// <param name="exp">The experience within that level.</param>
    /// <param name="expAdd">The gain, bonus included.</param>
    /// <param name="multi">The bonus in percent.</param>
    public void setup(int rank, int exp, int expAdd, int multi)
    {
        (rankFrom, rankNow, expFrom, expAddFrom, expMulti) = (rank, rank, exp, expAdd, multi);
        (faction, factionLast) = (0, -1);
        mulitple.Active = multi != 0;
        if (multi != 0)
        {
            ExpboostPercent.Text = "+" + multi.ToString(CultureInfo.InvariantCulture);
            offset.LocalPosition = BonusOffset;
        }
    }

    public void setRank(int n)
    {
        string digits = n.ToString(CultureInfo.InvariantCulture);
        rankNumber.Text = digits.Length <= 3 ? digits.PadRight(4) : digits;
    }

    public void setExp(int n) => expAddNumber.Text = "+" + n.ToString(CultureInfo.InvariantCulture);

    public void setExpBar(float t)
    {
        t = MathX.Clamp01(t);
        expM.LocalScale = new(FullStretch * t, 1, 1);
        expR.LocalPosition = new(MiddleLength * FullStretch * t, 0, 1);
        if (t < ShortBar)
        {
            float scale = t / ShortBar * 0.9f + 0.1f;
            expBar.LocalScale = new(scale, 1, 1);
            expBarOffset.X = CapWidth - CapWidth / scale;
        }
        else
        {
            expBar.LocalScale = Vector3.One;
            expBarOffset.X = 0;
        }
    }

    protected override void OnUpdate()
    {
        if (faction == factionLast)
        {
            return;
        }

        faction = MathX.Clamp01(faction);
        int rankBefore = factionLast < 0 ? rankFrom : rankNow;
        expAddNow = (int)float.Lerp(expAddFrom, 0, faction);
        rankNow = rankFrom;
        expFromNow = expFrom + expAddFrom - expAddNow;
        while (expFromNow >= CPlayerInfo.getDeltaExp(rankNow))
        {
            expFromNow -= CPlayerInfo.getDeltaExp(rankNow);
            rankNow++;
        }

        setExp((int)(expAddNow / (expMulti / 100f + 1)));
        setRank(rankNow);
        setExpBar((float)expFromNow / CPlayerInfo.getDeltaExp(rankNow));
        factionLast = faction;
        if (rankNow > rankBefore)
        {
            onLevelUp?.Invoke(rankNow);
        }
    }
}
