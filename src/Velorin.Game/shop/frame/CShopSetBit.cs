using Velorin.Game.UI;

namespace Velorin.Game.Shop;

/// <summary>Rolls one balance of the header towards its value, ticking as it goes.</summary>
public sealed class CShopSetBit : Component
{
    private const float RollRate = 10;
    private const int FramesPerTick = 3;

    public AudioClip? m_fx;
    public float now = -1;
    public float target;
    public Curreny toChange;

    /// <summary>The value at the last tick.</summary>
    private float bitTemp;

    public enum Curreny
    {
        BIT = 0,
        FRAG = 1,
    }

    public void SetBit(int b) => After(Wait.EndOfFrame, () => target = b);

    protected override void OnUpdate()
    {
        if (CShopSceneMgr.g_instance is not { m_setupEnd: true } || now == target)
        {
            return;
        }

        // At a high frame rate the step can be too small for a float to take, which would leave the count one short.
        float next = MathX.Lerp(now, target, Clock.Delta * RollRate);
        now = IsAtTarget(next) || (next == now && Clock.Delta > 0) ? target : next;
        if (toChange == Curreny.BIT)
        {
            K7_ShopUI_MasterManager.Instance.userBitCount = (int)now;
        }
        else
        {
            K7_ShopUI_MasterManager.Instance.userFragCount = (int)now;
        }

        if (Clock.Frame % FramesPerTick == 0 && MathF.Abs(now - bitTemp) >= 1)
        {
            CSFX_Mgr.Play(m_fx);
            bitTemp = now;
        }
    }

    private bool IsAtTarget(float value) => MathF.Abs(value - target) < 1e-6f * MathF.Max(1, MathF.Abs(target));
}
