namespace Velorin.Game.Gameplay;

/// <summary>While it runs, each play key is a finger at the centre of its lane, so the rules know nothing of keyboards.</summary>
public sealed class LaneKeys : Component
{
    private readonly Dictionary<KeyCode, Vector2> _places = [];

    protected override void OnWake()
    {
        foreach (var side in Enum.GetValues<EMapPlayRegionSide>())
        {
            foreach (var (lane, key) in PlayKeys.Current.Of(side).Index())
            {
                _places[key] = PlayField.LaneCentre(side, lane);
            }
        }
    }

    protected override void OnEnable() =>
        Touches.KeyFingers = key => _places.TryGetValue(key, out var place) ? CMP_Camera.g_camera.WorldToScreen(new(place, 0)) : null;

    protected override void OnDisable() => Touches.KeyFingers = null;
}
