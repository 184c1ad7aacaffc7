namespace Velorin.Game.Framework;

/// <summary>Switches its own object as the last record for the running platform says.</summary>
public sealed class CPlatfromObjectEnable(params CPlatfromObjectEnable.PlatfromObj[] platfromObj) : PlatformSwitch
{
    protected override void Apply() => Node.Active = platfromObj.LastOrDefault(entry => entry.platfrom == Running)?.active ?? Node.Active;

    public sealed record PlatfromObj(Platfrom platfrom, bool active);
}
