namespace Velorin.Game.Content;

/// <summary>The record that every package consists of.</summary>
public sealed class CLoadPkg : CScriptableObject
{
    /// <summary>The payload: a chart, a picture, a clip, a template or a catalogue.</summary>
    public Asset? m_object;
}
