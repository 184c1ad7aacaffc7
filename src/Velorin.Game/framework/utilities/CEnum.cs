namespace Velorin.Game.Framework;

/// <summary>Reads enumeration members that are stored by name.</summary>
public static class CEnum
{
    /// <summary>The member with exactly this name. Numbers and lists of names are no names.</summary>
    public static T ToEnum<T>(string? name, T defaultValue)
        where T : struct, Enum
    {
        return name is not null && Enum.IsDefined(typeof(T), name) ? Enum.Parse<T>(name) : defaultValue;
    }
}
