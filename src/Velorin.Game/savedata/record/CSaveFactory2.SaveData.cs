using Velorin.Game.SongSelect;

namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>
    /// Everything the player owns and has achieved. Each save request and each load replaces the record, so fetch it from the
    /// save manager whenever you need it: a value written into a stale one is lost.
    /// </summary>
    public sealed class SaveData : CSaveDataBase, ISaveNode
    {
        internal const long NeverWritten = -1;

        /// <summary>UTC ticks of the last time the record was turned into text.</summary>
        public long SaveTime = NeverWritten;
        public MapList Maps = new();
        public PlayerInfo PlayerInfo = new();
        public LocalData LocalData = new();

        /// <summary>The device that produced the record.</summary>
        public SysInfo? sysinfo0;

        /// <summary>The device that loaded the record.</summary>
        public SysInfo? sysinfo1;

        public int Version => CurrentVersion;

        public PlayerSetting Setting { get; set; } = new();
        public MapMod Mod_Regular { get; } = new("Regular");
        public MapMod Mod_Extra { get; } = new("Extra");
        public MapMod Mod_Event { get; } = new("Event");
        public MapMod Mod_Other { get; } = new("Other");

        public MapMod GetMod(EFreePlayPage page) => page switch
        {
            EFreePlayPage.REGULAR => Mod_Regular,
            EFreePlayPage.EVENT => Mod_Event,
            EFreePlayPage.EXTRA => Mod_Extra,
            _ => Mod_Other,
        };

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("ST", ref SaveTime);
            xml.Child("MS", Maps);
            xml.Child("PI", PlayerInfo);
            xml.Child("LD", LocalData);
            xml.Child("SI0", ref sysinfo0);
            xml.Child("SI1", ref sysinfo1);
        }
    }
}
