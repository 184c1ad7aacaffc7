namespace Velorin.Game.Framework;

/// <summary>
/// The card that names the song while its chart loads. Its three shapes unfold by their first blend shape, from 100 (folded) to
/// a weight that leaves room for the name.
/// </summary>
public sealed class K7_LoadingSongNameController : Component
{
    public const string PackageId = "_LoadingShowSongName";
    public const string ExpandState = "Expand";
    public const string CollapseTrigger = "StartCollapse";

    /// <summary>The value of a curve that stands for "as wide as the name needs".</summary>
    public const float CurveRest = 0.4f;

    public ShowDifficulty difficultyToShow;
    public Sprite? songNameSprite;

    /// <summary>The reach for the shortest names; a smaller value reaches further.</summary>
    public float minExpand = 0.6f;
    public float maxExpand = 0.2f;
    public float expandBaseOnSongNameLengthIntensity = 0.03f;
    public float blendToValueBaseOfNameLength01 = 0.4f;
    public float expandDuration = 0.25f;
    public float collapseDuration = 0.45833334f;

    public enum ShowDifficulty
    {
        casual = 0,
        normal = 1,
        hard = 2,
        mega = 3,
        giga = 4,
    }

    public required Node renderingGO { get; init; }
    public required Animator animator { get; init; }

    /// <summary>The signs, in the order of <see cref="ShowDifficulty"/>.</summary>
    public required IReadOnlyList<Node> Signs { get; init; }
    public required SpriteRenderer songName { get; init; }
    public required MeshRenderer arrowOut_SkinMeshRenderer { get; init; }
    public required MeshRenderer arrow_SkinMeshRenderer { get; init; }
    public required MeshRenderer backLayer_SkinMeshRenderer { get; init; }
    public required Curve blendShapeLerpCurveForAllExpand { get; init; }
    public required Curve blendShapeLerpCurveForArrowBackLayerKey1Collapse { get; init; }
    public required Curve blendShapeLerpCurveForArrowOutKey1Collapse { get; init; }
    public required Curve blendShapeLerpCurveForArrowOutKey2Collapse { get; init; }

    /// <summary>A wider name picture is scaled down to this.</summary>
    public float MaxNameWidth { get; init; } = float.PositiveInfinity;

    public float transform_1ToPoint4_To_Final_100ToK(float c) =>
        float.Lerp(blendToValueBaseOfNameLength01, 1, (c - CurveRest) / (1 - CurveRest)) * 100;

    public float transform_Point4To0_To_Final_kTo0(float c) => c / CurveRest * blendToValueBaseOfNameLength01 * 100;

    public void StartExpand()
    {
        renderingGO.Active = true;
        songName.Sprite = songNameSprite;
        float halfWidth = songName.Bounds.Width / 2;
        songName.Node.X = -halfWidth / 100;
        songName.Node.Scale = Math.Min(1, MaxNameWidth / songName.Bounds.Width);
        blendToValueBaseOfNameLength01 = MathX.Lerp(minExpand, maxExpand, halfWidth * expandBaseOnSongNameLengthIntensity);
        foreach (var (index, sign) in Signs.Index())
        {
            sign.Active = index == (int)difficultyToShow;
        }

        animator.ResetTrigger(CollapseTrigger);
        animator.Play(ExpandState);
        Morph(expandDuration, u =>
        {
            float reach = transform_1ToPoint4_To_Final_100ToK(blendShapeLerpCurveForAllExpand.Evaluate(u));
            SetWeights(reach, reach, flight: 0);
        });
    }

    public void StartCollapse()
    {
        animator.SetTrigger(CollapseTrigger);
        Morph(collapseDuration, u => SetWeights(
            transform_1ToPoint4_To_Final_100ToK(blendShapeLerpCurveForArrowBackLayerKey1Collapse.Evaluate(u)),
            transform_Point4To0_To_Final_kTo0(blendShapeLerpCurveForArrowOutKey1Collapse.Evaluate(u)),
            100 * blendShapeLerpCurveForArrowOutKey2Collapse.Evaluate(u)));
    }

    private void Morph(float seconds, Action<float> pose)
    {
        // It always ends on the last pose: the long frames of a load would otherwise leave the card half unfolded.
        this.StopTweens();
        pose(0);
        Tween.Over(this, seconds, pose).WithEase(Ease.Linear);
    }

    private void SetWeights(float reach, float outerReach, float flight)
    {
        arrow_SkinMeshRenderer.BlendWeights[0] = backLayer_SkinMeshRenderer.BlendWeights[0] = reach / 100;
        arrowOut_SkinMeshRenderer.BlendWeights[0] = outerReach / 100;
        arrowOut_SkinMeshRenderer.BlendWeights[1] = flight / 100;
    }
}
