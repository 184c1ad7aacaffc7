/*
 * Ranks the difficulties in an order that MapData.GetLevelColor tests by range.
 */
namespace Velorin.Game.Content;

/// <summary>A chart's difficulty.</summary>
public enum EMapLevelName
{
    BASIC,
    NORMAL,
    HARD,
    MEGA,
    GIGA,
    TERA,
    WAVE_TEST,
}
