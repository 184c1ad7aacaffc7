namespace Velorin.Engine.Tests;

public class LineBreakTests
{
    /// <summary>
    /// Each text wraps at the width of its first expected line; '|' marks where the lines part. A word in katakana or Latin
    /// letters stays whole while the line has another place to part, and no line starts with a closing mark or ends with an
    /// opening one.
    /// </summary>
    [Theory]
    [InlineData("すべてのデータを|ダウンロードしますか？", 11)]
    [InlineData("楽曲|「スター・|ゲート」を", 6)]
    [InlineData("スー|パー", 3)]
    [InlineData("コンピュー|ター", 6)]
    [InlineData("ワン・|ツー・|スリー", 4)]
    [InlineData("遊べま|す。", 4)]
    [InlineData("開始|Velorin", 4)]
    [InlineData("請確認網路連|線。", 7)]
    [InlineData("下載「星之|門」嗎", 6)]
    public void CjkTextWrapsWhereAReaderExpects(string wrapped, int emsWide)
    {
        using var rig = new EngineRig();
        var label = Stage.Scene.Add(new Label { Size = 40, Wrap = true, MinSize = 40, MaxWidth = emsWide * 40 + 20 });
        label.Text = wrapped.Replace("|", "", StringComparison.Ordinal);

        Assert.Equal(wrapped, string.Join('|', label.Lines));
        Assert.False(label.IsCut);
    }
}
