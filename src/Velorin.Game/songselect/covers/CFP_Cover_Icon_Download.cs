namespace Velorin.Game.SongSelect;

/// <summary>The download icon, which turns into a ring and a percentage while the download runs.</summary>
public sealed class CFP_Cover_Icon_Download(Node download, Node downloading, Label percentText, CGeo2D_Cricle downloaderBar) : Component
{
    // Per cent: what was reported, and what is shown on the way there.
    private float target;
    private float buffer;

    public void SetView(bool showDownload, int percent, bool anim)
    {
        (download.Active, downloading.Active) = (showDownload, !showDownload);
        target = showDownload ? 0 : percent;
        Draw(anim && !showDownload ? buffer : target);
    }

    protected override void OnUpdate()
    {
        if (downloading.Active)
        {
            Draw(MathX.Lerp(buffer, target, Clock.Delta * 10));
        }
    }

    private void Draw(float percent)
    {
        buffer = percent;
        percentText.SetNumber((int)buffer, "0'%'");
        downloaderBar.m_fraction = buffer / 100;
    }
}
