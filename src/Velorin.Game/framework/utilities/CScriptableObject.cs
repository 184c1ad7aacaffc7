namespace Velorin.Game.Framework;

/// <summary>The base of the stored data assets: catalogues, charts, package lists and the like.</summary>
public abstract class CScriptableObject : Asset
{
    /// <summary>The assets nested in this one; null when it has none.</summary>
    public virtual List<Asset>? getSubObject() => null;
}
