namespace Velorin.Game.Online;

/// <summary>The charts that have a score board on the platform.</summary>
public sealed class CGooglePlayGameLeaderBoardList : CScriptableObject
{
    public List<listMapItem> m_list = [];

    public sealed class listMapItem
    {
        public string m_mapID = "";
        public string m_LeaderBoardID = "";
    }
}
