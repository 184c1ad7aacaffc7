namespace Velorin.Game.Content;

/// <summary>The presentation catalogue: the pictures of every song that lists and panels show.</summary>
public sealed class CSongRef : CScriptableObject
{
    public const string PackageId = "_songref";
    public const string BuiltInId = "_songRef";

    private static CSongRef? g_ref;

    public string searchKeyword = "";
    public List<SongRef> m_Refs = [];
    public List<SongRef> filteredRefs = [];

    /// <summary>The downloaded catalogue, or the built-in one until that has arrived.</summary>
    public static CSongRef? songRef => g_ref ??= CLoadPkgMgr.get<CSongRef>(BuiltInId);

    public SongRef? this[string? songId] => m_Refs.Find(entry => entry.m_songID == songId);

    public static Steps LoadAsync() => CLoadPkgMgr.LoadOnHub<CSongRef>(PackageId, loaded => g_ref = loaded);

    public static void Clear() => g_ref = null;

    public void updateFilteredRefs()
    {
        filteredRefs = m_Refs.FindAll(entry => Search.Finds(searchKeyword, entry.m_songID));
        Log.Info($"{filteredRefs.Count} song records match \"{searchKeyword}\".");
    }

    public void addFilteredRef()
    {
        m_Refs.Add(new SongRef());
        filteredRefs.Add(m_Refs[^1]);
        Log.Info("Added an empty song record.");
    }

    public void removeFilteredRef(SongRef entry)
    {
        m_Refs.Remove(entry);
        filteredRefs.Remove(entry);
        Log.Info($"Removed the song record \"{entry.m_songID}\".");
    }

    /// <summary>The pictures of one song; any of them may be absent.</summary>
    public sealed class SongRef
    {
        public string m_songID = "";
        public Sprite? m_songNameSprite;
        public Sprite? m_authorNameSprite;

        /// <summary>The cover, at a lower density than in the song's own cover package.</summary>
        public Sprite? m_cover;
        public Sprite? m_thumb;
    }
}
