namespace Velorin.Game.Events;

/// <summary>The full-screen tap target of the medal: raises <see cref="OnClick"/> when its collider is pressed.</summary>
public sealed class K7WaveTestMedalPrefabFullScreenClickBlockEvent : Component, IPointerHandler
{
    public event Action? OnClick;

    void IPointerHandler.OnPointerDown() => OnClick?.Invoke();
}
