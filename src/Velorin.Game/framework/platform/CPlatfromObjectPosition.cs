namespace Velorin.Game.Framework;

/// <summary>Moves its own object sideways as the first record for the running platform says.</summary>
public sealed class CPlatfromObjectPosition(params CPlatfromObjectPosition.PlatfromObj[] platfromObj) : PlatformSwitch
{
    protected override void Apply() => Node.X = platfromObj.FirstOrDefault(entry => entry.platfrom == Running)?.posX ?? Node.X;

    public sealed record PlatfromObj(Platfrom platfrom, float posX);
}
