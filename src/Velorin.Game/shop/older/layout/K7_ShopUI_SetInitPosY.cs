namespace Velorin.Game.Shop;

/// <summary>Puts its node at a height when it first runs.</summary>
public sealed class K7_ShopUI_SetInitPosY : Component
{
    public float startLocalPosY = 70;

    protected override void OnFirstRun() => Node.Y = startLocalPosY;
}
