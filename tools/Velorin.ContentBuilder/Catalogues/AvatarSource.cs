/*
 * Holds one avatar as the source file describes it, for AvatarCatalogue to convert and
 * ShopCatalogue to check; what an entry does not set keeps the default given here.
 */
namespace Velorin.ContentBuilder.Catalogues;

/// <summary>An entry of "avatars.json"; see docs/content.md.</summary>
internal sealed record AvatarSource(string Id, string Name, CAvatorList.EAvatorType Type)
{
    public CAvatorList.EAvatorCurrency Currency { get; init; }

    public int Price { get; init; }

    public string Package { get; init; } = "";

    public string? Thumb { get; init; }

    public List<CAvatorList.AvatorMultiLang> Desc { get; init; } = [];

    public List<Skill> Skills { get; init; } = [];

    public TemplateSource? Display { get; init; }

    /// <summary>
    /// Names the avatar's display package and is also written into the catalogue entry, so the two
    /// agree: Id "7" gives "_prefab7".
    /// </summary>
    public string PrefabId => Display is null ? "" : $"_prefab{Id}";

    /// <summary>A skill with its parameter in plain text.</summary>
    public sealed record Skill(CAvatorList.EAvatorSkill Type, string Para);
}
