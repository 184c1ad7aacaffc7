namespace Velorin.Game.Gameplay;

/// <summary>The song's progress along the top of the screen. The body is one unit long at scale 1.</summary>
public sealed class CMP_TimeLine(Node m_Body, Node m_Head) : Component
{
    public const float Length = 1920;

    private const float HeadRoom = 20;

    public void setTime(float fraction)
    {
        m_Head.X = fraction * Length;
        m_Body.LocalScale = new(Math.Max(m_Head.X - HeadRoom, 0), 1, 1);
    }
}
