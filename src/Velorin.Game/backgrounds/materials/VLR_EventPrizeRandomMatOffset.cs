namespace Velorin.Game.Backgrounds;

/// <summary>Shifts its renderer's texture at random, so that copies do not look alike.</summary>
public sealed class VLR_EventPrizeRandomMatOffset : Component
{
    protected override void OnFirstRun() => Node.Require<Renderer>().OwnMaterial.TextureOffset = new(Rng.Value, Rng.Value);
}
