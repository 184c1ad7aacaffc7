namespace Velorin.Game.Framework;

/// <summary>Activates the objects meant for the running platform and destroys those meant for another.</summary>
public sealed class CPlatfromObject(params CPlatfromObject.PlatfromObj[] platfromObj) : PlatformSwitch
{
    protected override void Apply()
    {
        foreach (var (platform, obj) in platfromObj)
        {
            if (platform == Running)
            {
                obj?.Active = true;
            }
            else
            {
                obj?.Destroy();
            }
        }
    }

    public sealed record PlatfromObj(Platfrom platfrom, Node? obj);
}
