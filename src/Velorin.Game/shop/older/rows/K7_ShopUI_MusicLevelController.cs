using Marker = Velorin.Game.Shop.K7_ShopUI_MusicLevelPrefabControl;

namespace Velorin.Game.Shop;

/// <summary>The five difficulty markers of a track row. Flags come in the order BASIC to GIGA, and only ever set a state.</summary>
public sealed class K7_ShopUI_MusicLevelController : Component
{
    public required Marker casual, normal, hard, mega, giga;

    private IEnumerable<(int Level, Marker Marker)> Markers => new[] { casual, normal, hard, mega, giga }.Index();

    /// <summary>A difficulty without a marker changes nothing.</summary>
    public void setEventMusicCurrentLevel(EMapLevelName current)
    {
        foreach (var (level, marker) in Markers.Where(_ => current <= EMapLevelName.GIGA))
        {
            marker.state = level < (int)current ? Marker.State.Passed : level == (int)current ? Marker.State.Current : Marker.State.NotPassed;
        }
    }

    public void setEventMusicAvailableLevel(params bool[] available)
    {
        foreach (var (_, marker) in Markers.Where(entry => !available[entry.Level]))
        {
            marker.state = Marker.State.NotExist;
        }
    }

    public void setEventMusicLockedLevel(params bool[] locked)
    {
        foreach (var (_, marker) in Markers.Where(entry => locked[entry.Level]))
        {
            marker.lockState = Marker.LockState.Locked;
        }
    }
}
