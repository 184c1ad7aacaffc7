namespace Velorin.Game.SongSelect;

/// <summary>The lock of an event song outside its time, with a countdown to its start.</summary>
public sealed class CFP_CoverType_Time(CFP_EventSongTimer timer) : CoverOverlay(CSongList.SongType.TIME)
{
    private DateTime dt;

    protected override void Show()
    {
        if (CGlobalMgr.EventMgr.getEventInfoBySongId(songData.id) is { } item)
        {
            dt = item.timestarttime;
            timer.setTime(dt.Ticks);
        }
    }

    protected override void OnIconPressed() => CUILayer.MessageBoxOK(CMultiLangMgr.Format("_mess_event_unlock_time", dt));
}
