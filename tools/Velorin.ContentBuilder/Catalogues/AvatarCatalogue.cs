/*
 * Reads the avatar list once and makes packages from it: one for each avatar with a display, then
 * a downloadable and a built-in catalogue. Both catalogues list all avatars, even those whose
 * display is not built in. The list is returned, in the form in which ShopCatalogue takes it to
 * check ids.
 */
namespace Velorin.ContentBuilder.Catalogues;

/// <summary>The avatar catalogue, built in and as a download, and the package that shows each avatar.</summary>
internal static class AvatarCatalogue
{
    public const string SourceFile = "avatars/avatars.json";

    public static IReadOnlyList<AvatarSource> Build(Workshop workshop)
    {
        var avatars = workshop.Sources.ReadJson<List<AvatarSource>>(SourceFile);
        Workshop.Map(
            avatars.Where(avatar => avatar.Display is not null),
            avatar => workshop.NewPackage(avatar.PrefabId, avatar.Display!.BuiltIn, SourceFile).HoldTemplate(avatar.Display));

        foreach (var (id, isBuiltIn) in new[] { (CAvatorList.PackageId, false), (CAvatorList.BuiltInId, true) })
        {
            // InfoOf runs anew for each catalogue because it adds the thumbnail to the package
            // that will hold the record.
            var package = workshop.NewPackage(id, isBuiltIn, SourceFile);
            package.HoldRecord(new CAvatorList { avators = avatars.ConvertAll(avatar => InfoOf(avatar, package)) });
        }

        return avatars;
    }

    private static CAvatorList.AvatorInfo InfoOf(AvatarSource avatar, Package package) => new()
    {
        id = avatar.Id,
        prefabId = avatar.PrefabId,
        name = avatar.Name,
        type = avatar.Type,
        package = avatar.Package,
        curreny = avatar.Currency,
        price = avatar.Price,
        thumb = package.AddPicture(avatar.Thumb),
        desc = avatar.Desc,
        skills = avatar.Skills.ConvertAll(skill => new CAvatorList.AvatorSkill { type = skill.Type, para = skill.Para }),
    };
}
