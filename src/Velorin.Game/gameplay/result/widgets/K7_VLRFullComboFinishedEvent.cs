namespace Velorin.Game.Gameplay;

/// <summary>Tells whoever listens that the full-combo animation has played to its end.</summary>
public sealed class K7_VLRFullComboFinishedEvent : Component
{
    public Action? OnFullComboFinished;

    public void OnFinished() => OnFullComboFinished?.Invoke();
}
