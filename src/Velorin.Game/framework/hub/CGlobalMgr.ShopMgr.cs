/*
 * Creates the shop manager with the hub and exposes it statically.
 */
using Velorin.Game.Shop;

namespace Velorin.Game.Framework;

public sealed partial class CGlobalMgr
{
    private readonly CShopMgr shopMgr = new();

    public static CShopMgr ShopMgr => get.shopMgr;
}
