/*
 * Turns commands into a state and a velocity, which updateMovement applies in each frame until the
 * ground at y = 0 stops the fall. While isInAir is set, ChangeOnGround refuses to run, stop or
 * attack, so the state stays Jump until the landing. isFalling marks the way down. The damage
 * flash is a routine of its own and leaves state and movement alone.
 */
namespace Velorin.Game.Backgrounds;

/// <summary>The runner. The ground is the line y = 0 everywhere; gaps are cleared by jumping at their markers.</summary>
public sealed class Zilo_TAVIKControl : CSingleton<Zilo_TAVIKControl>
{
    private const float FlashSeconds = 1.75f;
    private const float BlinkSeconds = 0.032f;

    public float horizonMaxMoveSpeed = 4;

    /// <summary>The upward speed that a jump gives.</summary>
    public float jumpMaxHeight = 13;
    /// <summary>
    /// With a jump speed of 13 this gives a rise of 13 * 13 / 60 = 2.8 tiles and a flight of 0.87
    /// seconds, or about 3.5 tiles of road at full speed.
    /// </summary>
    public float gravity = 30;
    public required Animator animator;

    /// <summary>Its picture faces left.</summary>
    public required SpriteRenderer spriteRenderer;
    public required Node weapon;

    private float currentHorizonVelocity;
    private float currentVerticleVelocity;
    private bool isInAir;
    private bool isFalling;
    private Vector3 weaponOriginalPos;
    private Vector3 weaponOriginalScale;

    public enum State
    {
        Idle,
        Run,
        Jump,
        Attack0,
    }

    public enum Direction
    {
        Left,
        Right,
    }

    public State state { get; private set; }

    public State prevState { get; private set; }

    public bool isFlashingTakeDamage { get; private set; }

    /// <summary>
    /// Does not test whether the change is allowed; run, stop and attack go through ChangeOnGround
    /// for that.
    /// </summary>
    public void ChangeState(State next)
    {
        (prevState, state) = (state, next);
        switch (next)
        {
            case State.Idle:
                animator.Play("Idle");
                break;
            case State.Run:
                animator.Play("Run");
                break;
            case State.Jump:
                animator.Play("Jump");
                (isInAir, currentVerticleVelocity) = (true, jumpMaxHeight);
                break;
            case State.Attack0:
                Attack0();
                break;
        }
    }

    public void ChangeDirection(Direction direction)
    {
        // Mirrors the saved pose rather than the current one, so turning twice to the same side
        // changes nothing. OnFirstRun must have saved that pose before.
        var mirror = new Vector3(direction == Direction.Right ? 1 : -1, 1, 1);
        currentHorizonVelocity = horizonMaxMoveSpeed * mirror.X;
        spriteRenderer.FlipX = direction == Direction.Right;
        (weapon.LocalPosition, weapon.LocalScale) = (weaponOriginalPos * mirror, weaponOriginalScale * mirror);
    }

    public void StartRunRight() => StartRun(Direction.Right);

    public void StartRunLeft() => StartRun(Direction.Left);

    public void StartStop()
    {
        // In the air this does nothing, but the speed below is still cleared: the runner drops
        // straight down and lands in Idle.
        ChangeOnGround(State.Idle);
        currentHorizonVelocity = 0;
    }

    public void StartJump() => ChangeState(State.Jump);

    public void StartMeleeAttack()
    {
        if (!isFalling)
        {
            ChangeOnGround(State.Attack0);
        }
    }

    public void StartTakeDamage() => TakeDamage();

    public void TakeDamage()
    {
        // A second hit during a flash is ignored, so two routines never blink the same material.
        if (!isFlashingTakeDamage)
        {
            Run(takeDamage());
        }
    }

    protected override void OnFirstRun()
    {
        (weaponOriginalPos, weaponOriginalScale) = (weapon.LocalPosition, weapon.LocalScale);
        spriteRenderer.SharedMaterial.SetKeyword(MiniGameShaders.FlashKeyword, false);
    }

    protected override void OnUpdate() => updateMovement();

    private void Attack0() => animator.SetTrigger("Attack");

    private void StartRun(Direction direction)
    {
        ChangeOnGround(State.Run);
        // Applies in the air too, so a jump can be steered while its state stays Jump.
        ChangeDirection(direction);
    }

    private void ChangeOnGround(State next)
    {
        if (!isInAir)
        {
            ChangeState(next);
        }
    }

    private void updateMovement()
    {
        // The velocity turns negative at the top of the jump, and isFalling makes the Fall clip
        // start once.
        if (currentVerticleVelocity < 0 && state == State.Jump && !isFalling)
        {
            animator.Play("Fall");
            isFalling = true;
        }

        currentVerticleVelocity -= gravity * Clock.Delta;
        Node.XY += new Vector2(currentHorizonVelocity, currentVerticleVelocity) * Clock.Delta;
        // Gravity pulls a standing runner below zero as well, so this branch also holds him on the
        // ground and keeps his falling speed from building up.
        if (Node.Y < 0)
        {
            if (isInAir && isFalling)
            {
                // Calls ChangeState directly, because isInAir is still set here and ChangeOnGround
                // would refuse.
                ChangeState(currentHorizonVelocity != 0 ? State.Run : State.Idle);
            }

            (isInAir, isFalling, Node.Y, currentVerticleVelocity) = (false, false, 0, 0);
        }
    }

    private Steps takeDamage()
    {
        var material = spriteRenderer.SharedMaterial;
        isFlashingTakeDamage = true;
        material.SetKeyword(MiniGameShaders.FlashKeyword, true);
        // 1.75 / 0.032 is about 54.7, so there are 55 blinks, from 0 to 54, lasting some 1.76
        // seconds.
        for (int blink = 0; blink * BlinkSeconds < FlashSeconds; blink++)
        {
            // Even blinks brighten towards yellow; a vector of ones leaves the shader's colours as
            // they are.
            material.Set(MiniGameShaders.FlashColor, blink % 2 == 0 ? new Vector3(2, 2, 1) : Vector3.One);
            yield return Wait.Seconds(BlinkSeconds);
        }

        isFlashingTakeDamage = false;
        material.SetKeyword(MiniGameShaders.FlashKeyword, false);
    }
}
