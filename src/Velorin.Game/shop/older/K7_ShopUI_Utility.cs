namespace Velorin.Game.Shop;

/// <summary>The geometry of the row pages, whose world has its origin in the lower left corner of the screen.</summary>
public static class K7_ShopUI_Utility
{
    public const int DEFAULT_ROWHEIGHT = 316;
    public const int FirstRowHeight = 622;

    public static int GetWorldHeight(int rowIndex, int overrideRowHeight = DEFAULT_ROWHEIGHT) => FirstRowHeight - rowIndex * overrideRowHeight;

    public static bool isInsideScreen(Vector3 position) => position is { X: >= -1910 and <= 1910, Y: >= -300 and <= 1080 };
}
