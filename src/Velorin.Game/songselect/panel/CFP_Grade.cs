namespace Velorin.Game.SongSelect;

/// <summary>Holds the emblem of the best play's grade.</summary>
/// <param name="gradeGO">The emblems by <see cref="EGameGrade"/>.</param>
/// <param name="gradeNo">The emblem of a chart without a score.</param>
public sealed class CFP_Grade(Template[] gradeGO, Template gradeNo) : Component
{
    public const float ParticleScale = 0.6f;

    public CGrade? now { get; private set; }

    public void setGrade(EGameGrade grade) => Show(gradeGO[(int)grade]);

    public void setGradeNo() => Show(gradeNo);

    private void Show(Template emblem)
    {
        now?.Node.DestroyNow();
        now = emblem.Instantiate<CGrade>(Node);
        now.particle?.Scale = ParticleScale;
    }
}
