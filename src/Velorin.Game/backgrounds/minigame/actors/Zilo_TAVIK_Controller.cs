/*
 * Turns trigger contacts, and key presses where the settings allow them, into orders for the
 * Zilo_TAVIKControl on the same node, which carries them out.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>Plays the runner: sets off to the right, jumps at every marker and strikes every enemy.</summary>
public sealed class Zilo_TAVIK_Controller : Component
{
    private Zilo_TAVIKControl tavik = null!;

    protected override void OnFirstRun()
    {
        tavik = Node.Require<Zilo_TAVIKControl>();
        Node.Require<Body2D>().TriggerEntered += Meet;
        After(Wait.Seconds(2), tavik.StartRunRight);
    }

    protected override void OnUpdate()
    {
        if (MiniGameSettings.Current.KeyboardControl)
        {
            // The first match wins, so D and Space pressed in the same frame give only a run to
            // the right.
            Action? command = Keyboard.WasPressed(KeyCode.D) ? tavik.StartRunRight
                : Keyboard.WasPressed(KeyCode.A) ? tavik.StartRunLeft
                : Keyboard.WasPressed(KeyCode.Space) ? tavik.StartJump
                : Keyboard.WasPressed(KeyCode.S) ? tavik.StartStop
                : Keyboard.WasPressed(KeyCode.P) ? tavik.StartMeleeAttack
                : null;
            command?.Invoke();
        }
    }

    private void Meet(Body2D other)
    {
        if (other.Node.Get<Zilo_JumpLocation>() is not null)
        {
            tavik.StartJump();
        }
        else if (other.Node.Get<Zilo_Enemy>() is { } enemy)
        {
            // The enemy is killed in the same contact, without waiting for the strike to play out.
            tavik.StartMeleeAttack();
            enemy.DeadNow();
        }
    }
}
