namespace Velorin.Game.SongSelect;

/// <summary>The clock of the double experience left. It slides off the left edge and switches itself off once none is left.</summary>
public sealed class CFP_DoubleExp : Component
{
    public static readonly Vector3 Shown = new(-960, 280, -1800);
    public static readonly Vector3 Hidden = new(-1500, 280, -1800);

    public required Node myTran;
    public required Label s, m, h;

    protected override void OnUpdate()
    {
        if (CFreePlaySceneMgr.g_instance is not { m_setupEnd: true })
        {
            return;
        }

        var player = CGlobalMgr.SaveMgr.saveData.PlayerInfo;
        if (Clock.Frame % 5 == 0 && player.DoubleExpTimeLeft > 0)
        {
            CPlayerInfo.checkDoubleExp();
            ShowTime(CGlobalMgr.SaveMgr.saveData.PlayerInfo.DoubleExpTimeLeft);
        }

        bool hasTime = CGlobalMgr.SaveMgr.saveData.PlayerInfo.DoubleExpTimeLeft >= 1;
        var target = hasTime ? Shown : Hidden;
        myTran.LocalPosition = Vector3.Lerp(myTran.LocalPosition, target, Math.Clamp(Clock.Delta * 5, 0, 1));
        if (!hasTime && MathF.Abs(myTran.X - Hidden.X) < 1)
        {
            Node.Active = false;
        }
    }

    /// <summary>Whole hours, however many; a day and more must not read as a few hours.</summary>
    public void ShowTime(long left)
    {
        left = Math.Max(left, 0);
        var culture = System.Globalization.CultureInfo.InvariantCulture;
        s.Text = (left % 60).ToString("00", culture);
        m.Text = (left / 60 % 60).ToString("00", culture);
        h.Text = (left / 3600).ToString("00", culture);
    }
}
