namespace Velorin.Game.UI;

/// <summary>The layer of message boxes. It stacks those on screen, and holds queued ones back until nothing else is shown.</summary>
public sealed class CUILayer(Node canvasGO, Node cameraGO, Template messageBoxPf, Template messageBoxLoadingPf) : Component
{
    private const float DepthStep = 100;

    private readonly List<CUIOverlay> _layers = [];
    private readonly Queue<CUIOverlay> _layerQueue = [];

    public static CUILayer? g_instance { get; private set; }

    /// <summary>The overlays on screen, oldest first.</summary>
    public IReadOnlyList<CUIOverlay> Shown => _layers;

    /// <param name="action">Hears the answer, once; it is for this callback to dismiss the box.</param>
    /// <param name="queue">Wait until no other box is shown.</param>
    public static CUI_MessageBox MessageBox(string text, CUI_MessageBox.MB_Type type, CUI_MessageBox.DAction? action, bool queue = false) =>
        (g_instance ?? throw new InvalidOperationException("There is no overlay layer.")).messageBox(text, type, action, queue);

    public static CUI_MessageBox MessageBoxOK(string text) => MessageBox(text, CUI_MessageBox.MB_Type.OK, OnlyDismiss);

    /// <summary>A wait box, which stays until its caller dismisses it.</summary>
    public static CUI_MessageBox MessageBoxNoBtn(string text) => MessageBox(text, CUI_MessageBox.MB_Type.NONE, OnlyDismiss);

    public CUI_MessageBox messageBox(string text, CUI_MessageBox.MB_Type type, CUI_MessageBox.DAction? action, bool queue)
    {
        bool hasButtons = type is CUI_MessageBox.MB_Type.YES_NO or CUI_MessageBox.MB_Type.OK;
        var box = (hasButtons ? messageBoxPf : messageBoxLoadingPf).Build().Require<CUI_MessageBox>();
        box.setup(text, type, hasButtons ? new(1000, 500) : new(500, 325), action);
        (box.layer, box.Node.Active) = (this, !queue);
        canvasGO.Adopt(box.Node);
        if (queue)
        {
            _layerQueue.Enqueue(box);
        }
        else
        {
            _layers.Add(box);
        }

        resetLayer();
        return box;
    }

    public void resetLayer()
    {
        for (int i = 0; i < _layers.Count; i++)
        {
            _layers[i].Node.LocalPosition = new(0, 0, (_layers.Count - i) * DepthStep);
        }

        // One queued box a run: one that was destroyed while it waited is dropped, and the next waits for the next run.
        if (_layers.Count == 0 && _layerQueue.TryDequeue(out var next) && next.IsAlive())
        {
            next.Node.Active = true;
            _layers.Add(next);
            resetLayer();
            return;
        }

        cameraGO.Active = canvasGO.Active = _layers.Count > 0;
    }

    public void RemoveOverlay(CUIOverlay overlay)
    {
        _layers.Remove(overlay);
        resetLayer();
    }

    protected override void OnWake()
    {
        if (g_instance.IsAlive())
        {
            DestroyNow();
            return;
        }

        g_instance = this;
        resetLayer();
    }

    private static void OnlyDismiss(CUI_MessageBox box, CUI_MessageBox.MB_ActionType answer) => box.Dismiss();
}
