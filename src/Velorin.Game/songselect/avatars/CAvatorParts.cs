namespace Velorin.Game.SongSelect;

/// <summary>Tells the pieces of a title which avatar and parts it is shown with.</summary>
public sealed class CAvatorParts : Component
{
    public delegate void DSetAvator(string avatorId, string titleId, string frontId, string backgroundId);

    public event DSetAvator? setAvatorDelegate;

    public void setAvatorParts(string avatorId, string titleId, string frontId, string backgroundId) =>
        setAvatorDelegate?.Invoke(avatorId, titleId, frontId, backgroundId);
}
