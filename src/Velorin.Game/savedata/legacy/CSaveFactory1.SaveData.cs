/*
 * Gathers what a version 1 save stores, from account and save time to charts, settings,
 * progression and purchase ledger. Describe names each part for the archive, and Version1Merge
 * combines two such records by changing one of them in place. The initializers read the version 1
 * values, so CSaveDep1.Instance must be set before a record is made.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory1
{
    /// <summary>The record of version 1.</summary>
    public sealed class SaveData : CSaveDataBase, ISaveNode
    {
        public int Version = 1;
        /// <summary>
        /// The sentinel marks a record without an account, which lets a merge take over the other
        /// record's account.
        /// </summary>
        public string? AC_ID = Dep._NOAC;
        public long SaveTime;
        public List<MapData> Maps = [];
        public LegacySetting Setting = new();
        public PlayerInfo PlayerInfo = new();
        public List<PurchaseRecord> PurchaseRecord = [];
        public CSaveFactory2.SysInfo? sysinfo0;
        public CSaveFactory2.SysInfo? sysinfo1;

        /// <summary>The compensation has been granted.</summary>
        public bool NonMinusLock;

        /// <summary>
        /// Only Describe touches these two, to carry their stored values through.
        /// </summary>
        private bool _ial;
        private bool _sul;

        /// <summary>The entry of a chart, appended when it is missing.</summary>
        public MapData MapOf(string? id)
        {
            // The search is linear and takes the first match; a null id matches an entry whose id
            // is null.
            var map = Maps.Find(entry => entry.mapID == id);
            if (map is null)
            {
                map = new MapData { mapID = id };
                Maps.Add(map);
            }

            return map;
        }

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("Version", ref Version);
            xml.Value("AI", ref AC_ID);
            xml.Value("ST", ref SaveTime);
            xml.Group("Maps", maps => maps.Children("Map", Maps));
            xml.Group("Setting", setting => Setting.Describe(setting, version: 1));
            xml.Child("PI", PlayerInfo);
            xml.Group("PRL", ledger => ledger.Children("PRL", PurchaseRecord));
            xml.Child("SI0", ref sysinfo0);
            xml.Child("SI1", ref sysinfo1);
            xml.Value("IAL", ref _ial);
            xml.Value("SUL", ref _sul);
            xml.Value("NML", ref NonMinusLock);
        }
    }
}
