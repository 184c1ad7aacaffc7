namespace Velorin.Game.Backgrounds;

/// <summary>Brings the runner and the companion into the mini-game.</summary>
public sealed class Zilo_PlayerSpawner : Component
{
    public required Template tavik;
    public required Template glomet;

    protected override void OnWake()
    {
        tavik.Instantiate(VLR_ZiloBGAMainController.Instance.Node);
        glomet.Instantiate(VLR_ZiloBGAMainController.Instance.Node);
    }
}
