namespace Velorin.Game.SongSelect;

/// <summary>Fades a hint out while the page column is unfolded next to it, and back in once the column has folded.</summary>
public sealed class CFP_HintMakesRoom(CUI_PageBtn column) : Component
{
    private const float FadeSeconds = 0.2f;

    protected override void OnUpdate()
    {
        float target = column.visible ? 0 : 1;
        Node.Opacity = MathX.MoveTowards(Node.Opacity, target, Clock.Delta / FadeSeconds);
    }
}
