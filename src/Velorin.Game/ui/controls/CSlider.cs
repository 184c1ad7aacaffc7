namespace Velorin.Game.UI;

/// <summary>A slider with a few stops. Its track runs right from its node; the knob is dragged, or glides to a stop that is pressed.</summary>
public sealed class CSlider : Component
{
    /// <summary>An end node of this width is centred on its stop.</summary>
    public const float EndNodeWidth = 94;

    public float width = 400;
    public int NumberOfNode = 2;

    private bool InControl;
    private float originMousePos;
    private float originButtonPos;
    private Vector3 ButtonBtnPos;

    public event Action<int>? OnChanged;

    public required Node ButtonNode { get; init; }

    public required Box LeftNode { get; init; }

    public required Box RightNode { get; init; }

    public required List<Box> MidNode { get; init; }

    public required List<Box> MidLink { get; init; }

    /// <summary>Makes another like the first of <see cref="MidNode"/>.</summary>
    public required Func<Box> CopyNode { get; init; }

    /// <summary>Makes another like the first of <see cref="MidLink"/>.</summary>
    public required Func<Box> CopyLink { get; init; }

    /// <summary>One for each stop; only the chosen one's is shown.</summary>
    public IReadOnlyList<Node> CaptionList { get; init; } = [];

    /// <summary>Null is the camera through which the knob was pressed.</summary>
    public Camera? RenderingCamera { get; set; }

    /// <summary>The chosen stop; -1 before there is one.</summary>
    public int lastIndex { get; private set; } = -1;

    private float Step => width / (NumberOfNode - 1);

    private float PointerX => (RenderingCamera?.ScreenToLocal(Pointer.Position, Node) ?? Pointer.PositionIn(Node)).X;

    /// <summary>Builds the track.</summary>
    public void SetWidth(float width, int n)
    {
        (lastIndex, this.width, NumberOfNode) = (-1, width, Math.Max(n, 2));
        PlaceStop(LeftNode, (LeftNode.Width - EndNodeWidth) / 2, 0);
        PlaceStop(RightNode, width - (RightNode.Width - EndNodeWidth) / 2, NumberOfNode - 1);
        Provide(MidNode, NumberOfNode - 2, CopyNode);
        Provide(MidLink, NumberOfNode - 1, CopyLink);
        for (int j = 1; j < NumberOfNode - 1; j++)
        {
            PlaceStop(MidNode[j - 1], Step * j, j);
        }

        for (int k = 0; k < NumberOfNode - 1; k++)
        {
            (MidLink[k].Node.X, MidLink[k].Width) = (Step * (k + 0.5f), Step - MidNode[0].Width);
        }

        ButtonNode.SetParent(Node);
    }

    /// <summary>Chooses a stop without raising <see cref="OnChanged"/>.</summary>
    public void SetIndex(int index)
    {
        (lastIndex, ButtonBtnPos) = (index, new(Step * index, 0, 0));
        for (int i = 0; i < CaptionList.Count; i++)
        {
            CaptionList[i].Active = i == index;
        }
    }

    public void ButtonHit(int index)
    {
        index = Math.Clamp(index, 0, NumberOfNode - 1);
        if (index != lastIndex)
        {
            SetIndex(index);
            OnChanged?.Invoke(index);
        }
    }

    public void ButtonNodeOnMouseDown() => (originMousePos, originButtonPos, InControl) = (PointerX, ButtonNode.X, true);

    public void ButtonNodeOnMouseMove()
    {
        if (InControl)
        {
            ButtonNode.LocalPosition = new(Math.Clamp(originButtonPos + PointerX - originMousePos, 0, width), 0, 0);
        }
    }

    public void ButtonNodeOnMouseUp()
    {
        ButtonNodeOnMouseMove();
        InControl = false;
        ButtonHit((int)((ButtonNode.X + Step / 2) / Step));
    }

    protected override void OnFirstRun()
    {
        // A screen may have shown its stored setting before the slider's first frame.
        int chosen = lastIndex;
        SetWidth(width, NumberOfNode);
        if (chosen >= 0)
        {
            SetIndex(chosen);
        }
    }

    protected override void OnUpdate()
    {
        if (!InControl)
        {
            ButtonNode.LocalPosition = MathX.Lerp(ButtonNode.LocalPosition, ButtonBtnPos, Clock.Delta * 10);
        }
    }

    private static void Provide(List<Box> pieces, int count, Func<Box> copy)
    {
        while (pieces.Count < count)
        {
            pieces.Add(copy());
        }

        for (int i = 0; i < pieces.Count; i++)
        {
            pieces[i].Node.Active = i < count;
        }
    }

    private void PlaceStop(Box stop, float x, int index)
    {
        stop.Node.X = x;
        var button = stop.Node.Require<Button>();
        button.ClearListeners();
        button.Clicked += () => ButtonHit(index);
    }
}
