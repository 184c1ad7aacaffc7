namespace Velorin.Game.Content;

/// <summary>Keeps assets from being released for as long as its scene lives.</summary>
public sealed class CPreLoadList : Component
{
    public Asset[] list = [];

    protected override void OnFirstRun() => Enabled = false;
}
