using Velorin.Game.Online;

namespace Velorin.Game.SongSelect;

/// <summary>
/// The root of an avatar character. It plays the character's clips at the current song's tempo, switches them to flying while
/// the companion is thrown and answers a wall hit. Attach positions are in the character's own units.
/// </summary>
public sealed class CAvatorBehavior : Component
{
    /// <summary>The tempo at which the clips play at their authored speed.</summary>
    public const float AuthoredBpm = 180;

    public const string MovingParameter = "Moving";
    public const string CollisionTrigger = "Collision";

    public Animator? anim;
    public AudioClip? m_soundHitWall;
    public bool UsedMovingEvent;
    public bool UsedCollisionEvent;
    public Vector3 TitlePos = new(0, -190, -10);
    public Vector3 BackgroundPos = new(0, 0, 10);
    public bool moving;

    public enum PartsLocation
    {
        TITLE,
        BACKGROUND,
    }

    public void OnMove()
    {
        if (UsedMovingEvent && !moving)
        {
            anim?.SetBool(MovingParameter, true);
            moving = true;
        }
    }

    public void OnStop()
    {
        if (UsedMovingEvent && moving)
        {
            anim?.SetBool(MovingParameter, false);
            moving = false;
        }
    }

    public void OnCollision()
    {
        if (UsedCollisionEvent)
        {
            anim?.SetTrigger(CollisionTrigger);
        }

        if (m_soundHitWall is not null)
        {
            float speed = CFP_Avator.g_instance?.Speed ?? 0;
            CSFX_Mgr.Play(m_soundHitWall, speed / 15000 + 0.1f);
        }

        CSocial.g_instance.reportAchievement(CSocial.achievementCompanionBump);
    }

    public void MovePartsLocation(PartsLocation location, Node part)
    {
        part.SetParent(Node);
        part.LocalPosition = location == PartsLocation.TITLE ? TitlePos : BackgroundPos;
        part.Scale = 1;
    }

    protected override void OnUpdate()
    {
        if (anim is not null && CFreePlaySceneMgr.g_instance is { m_setupEnd: true, m_currentSong: { } song })
        {
            anim.Speed = song.BPM / AuthoredBpm;
        }
    }
}
