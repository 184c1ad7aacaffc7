/*
 * Stores shader inputs by uniform name: numbers, vectors and colours all become a Vector4 in one
 * table, so a later Set of any of those kinds replaces the earlier value, while textures have
 * their own table. Keywords are bits of a mask, numbered by a list that all instances share.
 * Reading a missing name gives zeros or null; only TryGet tells missing from zero.
 */
namespace Velorin.Engine.Rendering;

/// <summary>Numbers, colours and textures by uniform name, and keywords, which a shader sees as <c>#define</c>s.</summary>
public class ShaderValues
{
    /// <summary>
    /// A keyword's index here is its bit in every mask, so entries must never be removed or
    /// reordered.
    /// </summary>
    private static readonly List<string> KnownKeywords = [];

    private readonly Dictionary<string, Vector4> _vectors = [];
    private readonly Dictionary<string, Texture?> _textures = [];

    /// <summary>One bit for each keyword that is on.</summary>
    public ulong Keywords { get; private set; }

    /// <summary>
    /// Mask 5 (binary 101) yields the first and third names registered.
    /// </summary>
    public static IEnumerable<string> NamesOf(ulong keywords) => KnownKeywords.Where((_, bit) => (keywords >> bit & 1) != 0);

    public void Set(string name, float value) => _vectors[name] = new(value, 0, 0, 0);

    public void Set(string name, Vector2 value) => _vectors[name] = new(value, 0, 0);

    public void Set(string name, Vector3 value) => _vectors[name] = new(value, 0);

    public void Set(string name, Vector4 value) => _vectors[name] = value;

    public void Set(string name, Color value) => _vectors[name] = value.ToVector();

    public void Set(string name, Texture? value) => _textures[name] = value;

    public bool TryGet(string name, out Vector4 value) => _vectors.TryGetValue(name, out value);

    public Vector4 GetVector(string name) => _vectors.GetValueOrDefault(name);

    public float GetFloat(string name) => GetVector(name).X;

    public Color GetColor(string name) => GetVector(name) is var v ? new Color(v.X, v.Y, v.Z, v.W) : default;

    public Texture? GetTexture(string name) => _textures.GetValueOrDefault(name);

    public void SetKeyword(string keyword, bool on) => Keywords = on ? Keywords | BitOf(keyword) : Keywords & ~BitOf(keyword);

    public bool HasKeyword(string keyword) => (Keywords & BitOf(keyword)) != 0;

    /// <summary>
    /// Merges: names that only this instance has stay, but the keyword mask is replaced whole.
    /// </summary>
    private protected void CopyFrom(ShaderValues other)
    {
        Keywords = other.Keywords;
        foreach (var (name, value) in other._vectors)
        {
            _vectors[name] = value;
        }

        foreach (var (name, texture) in other._textures)
        {
            _textures[name] = texture;
        }
    }

    /// <summary>
    /// Registers an unknown keyword, even when HasKeyword merely asks.
    /// </summary>
    private static ulong BitOf(string keyword)
    {
        if (!KnownKeywords.Contains(keyword))
        {
            KnownKeywords.Add(keyword);
        }

        return 1UL << KnownKeywords.IndexOf(keyword);
    }
}
