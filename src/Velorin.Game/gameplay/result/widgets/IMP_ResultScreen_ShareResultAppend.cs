namespace Velorin.Game.Gameplay;

/// <summary>What a song's package may lay over the result while it is being shared.</summary>
public abstract class IMP_ResultScreen_ShareResultAppend : Component
{
    public virtual void SetUp(CSongList.MapData mapdata)
    {
    }
}
