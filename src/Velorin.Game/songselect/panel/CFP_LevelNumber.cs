/*
 * Counts the level up from 0 to the number given to setNumber, a share of the distance in each
 * frame, and stops once it is reached.
 */
namespace Velorin.Game.SongSelect;

/// <summary>The chart's level, which counts up on the front tile.</summary>
public sealed class CFP_LevelNumber(CNumberView number) : Component
{
    private float current;
    private int targetNumber;

    public void setNumber(int num)
    {
        (targetNumber, current) = (num, 0);
        setNumberInternal(0);
    }

    public void setNumberInternal(int num)
    {
        number.number = $"{num}";
        number.Node.XY = new(number.number.Length == 2 ? 15 : 0, -4);
    }

    protected override void OnUpdate()
    {
        if (current != targetNumber)
        {
            current = MathX.Lerp(current, targetNumber, Clock.Delta * 9);
            // Without this step the cast below would stay one short: 11.4 shows 11, but 11.5
            // becomes 12.
            current = MathF.Abs(targetNumber - current) <= 0.5f ? targetNumber : current;
            setNumberInternal((int)current);
        }
    }
}
