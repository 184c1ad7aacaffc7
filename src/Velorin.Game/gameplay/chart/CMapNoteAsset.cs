using System.Text.Json.Serialization;

namespace Velorin.Game.Gameplay;

/// <summary>One note of a chart. Times are in bars; positions and widths in lanes, of which a region has five.</summary>
public sealed class CMapNoteAsset
{
    public const int NoLink = -1;

    public int m_id;
    public EMapNoteType m_type;
    public float m_time;

    /// <summary>The left edge.</summary>
    public float m_position;
    public float m_width = 1;

    /// <summary>The id of a hold's end or of a chain's next note.</summary>
    public int m_subId = NoLink;

    /// <summary>The note that <see cref="m_subId"/> names; rebuilt whenever the chart is set up for play.</summary>
    [JsonIgnore]
    public CMapNoteAsset? m_subNote;

    /// <summary>A copy that shares the linked note.</summary>
    public CMapNoteAsset clone() => (CMapNoteAsset)MemberwiseClone();
}
