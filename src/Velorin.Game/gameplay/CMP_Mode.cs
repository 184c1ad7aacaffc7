using Velorin.Game.Events;

namespace Velorin.Game.Gameplay;

/// <summary>
/// The modifiers, bonuses and charts of the coming or running play. One instance serves every play, so a value stays until
/// an entry writes it. Bonuses are whole percentages, applied as 1 + percent / 100.
/// </summary>
public sealed class CMP_Mode
{
    /// <summary>The note speed of the running play: <see cref="Ospeed"/> adjusted for the acceleration curve.</summary>
    public float speed = 1;

    /// <summary>The note speed that the player chose.</summary>
    public float Ospeed = 1;
    public bool LAuto;
    public bool RAuto;
    public bool PAuto;
    public bool Easy;

    /// <summary>Note width in percent.</summary>
    public int Narrow = 100;
    public bool Mirror;

    /// <summary>Misses cost health, and the play ends when it runs out.</summary>
    public bool Bleed;

    /// <summary>The curve along which notes enter: 0, 1 or 2.</summary>
    public int Accel;
    public BGAMode EnableBGA = BGAMode.ON;

    /// <summary>The avatar whose skills apply; null in a wave-test run.</summary>
    public string? AvatorMod = "";
    public List<SingleMapInfo> MapInfos = [];
    public int MapIndex;
    public CEventManager.EventItem? eventItem;

    /// <summary>Numbered differently from the stored setting of the same name.</summary>
    public enum BGAMode
    {
        OFF = 0,
        ON = 1,
        COVER = 2,
    }

    /// <summary>The health that a run carries from chart to chart.</summary>
    public int hp { get; set; }
    public int ExpMultiple { get; set; }
    public int HpMultiple { get; set; }
    public int HealMultipleP { get; set; }
    public int HealMultipleG { get; set; }
    public int damageMultiple { get; set; }
    public int FragMultiple { get; set; }

    public bool isEvent => eventItem is not null;

    public bool HasNextMap => !(Bleed && hp <= 0) && MapIndex + 1 < MapInfos.Count;

    public bool canRetry => !isEvent && MapInfos.Count < 2;

    /// <summary>One chart of the run and its result.</summary>
    public sealed class SingleMapInfo
    {
        public string mapId { get; set; } = "";
        public int score { get; set; }
        public int prefect { get; set; }
        public int good { get; set; }
        public int miss { get; set; }

        /// <summary>The running combo; the first chart's entry keeps that of the whole run.</summary>
        public int combo
        {
            get;
            set
            {
                field = value;
                comboPeak = Math.Max(comboPeak, value);
            }
        }

        public int comboPeak { get; set; }
    }
}
