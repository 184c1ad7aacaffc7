/*
 * Ties the charts, settings and progression of version 0 into one tree for the archive. Creating
 * one needs CSaveDep0.Instance, because the PlayerInfo initializers read its masks.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory0
{
    /// <summary>The record of version 0.</summary>
    public sealed class SaveData : CSaveDataBase, ISaveNode
    {
        public int Version;
        public List<MapData> Maps = [];
        public LegacySetting Setting = new();
        public PlayerInfo PlayerInfo = new();

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("Version", ref Version);
            xml.Group("Maps", maps => maps.Children("Map", Maps));
            xml.Group("Setting", setting => Setting.Describe(setting, version: 0));
            xml.Child("PI", PlayerInfo);
        }
    }
}
