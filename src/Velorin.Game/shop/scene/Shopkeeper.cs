/*
 * Moves the mascot each frame around the height stored on the first run, while a separate endless
 * routine swaps the eye pictures.
 */
namespace Velorin.Game.Shop;

/// <summary>Keeps the mascot behind the counter alive: she sways, and blinks now and then.</summary>
internal sealed class Shopkeeper(SpriteRenderer eyes) : Component
{
    private float _restingY;

    protected override void OnFirstRun()
    {
        _restingY = Node.Y;
        Run(Blink());
    }

    protected override void OnUpdate()
    {
        float time = (float)Clock.SinceSceneLoad;
        (Node.Y, Node.Angle) = (_restingY + 4 * MathF.Sin(time * 1.9f), 1.2f * MathF.Sin(time * 0.95f));
    }

    private Steps Blink()
    {
        while (true)
        {
            // Four poses of 0.05 seconds make a blink of 0.2, ending with open eyes for the next
            // wait.
            yield return Wait.Seconds(Rng.Range(2f, 5f));
            foreach (string pose in new[] { "half-open", "close", "half-open", "full-open" })
            {
                eyes.Sprite = Resources.Sprite($"mascot/eyes-{pose}");
                yield return Wait.Seconds(0.05);
            }
        }
    }
}
