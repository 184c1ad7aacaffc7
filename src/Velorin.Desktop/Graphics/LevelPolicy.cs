using Velorin.Engine.Rendering;

namespace Velorin.Desktop.Graphics;

/// <summary>
/// When a texture lets its sharpest levels go and when it takes them back, from the levels that its draws read. Once it has
/// been drawn in enough frames in a row, each time reading only levels from some level on, it lets go of those before it. Once
/// a draw reads a level that it let go of, it has its pixels decoded again, and waits twice as long before it lets them go
/// again. The device's texture does what this decides.
/// </summary>
public sealed class LevelPolicy
{
    /// <summary>The frames in a row that a texture is drawn small before it first lets levels go.</summary>
    public const int SettleFrames = 30;

    private int _settleFrames = SettleFrames;
    private int _runBegan;
    private int _lastDrawn = int.MinValue;
    private int _lowestRead = int.MaxValue;

    /// <summary>What a draw of the texture asks of the device.</summary>
    /// <param name="frame">The frame that draws it.</param>
    /// <param name="lowestLevel">
    /// The first level of the whole chain that the draw may read, and <see cref="int.MaxValue"/> when it draws no pixel.
    /// </param>
    /// <param name="first">The first level of the whole chain that the device holds.</param>
    /// <param name="decoding">Whether the pixels are being decoded again already.</param>
    public LevelStep Drawn(int frame, int lowestLevel, int first, bool decoding)
    {
        if (lowestLevel == int.MaxValue)
        {
            return default;
        }

        bool decodeAgain = lowestLevel < first && !decoding && _settleFrames < int.MaxValue;
        if (decodeAgain)
        {
            _settleFrames = (int)Math.Min(2L * _settleFrames, int.MaxValue - 1);
        }

        if (frame != _lastDrawn)
        {
            if (frame != _lastDrawn + 1)
            {
                (_runBegan, _lowestRead) = (frame, int.MaxValue);
            }

            _lastDrawn = frame;
        }

        // Frames are counted in runs of that many; each run that has seen every frame decides.
        _lowestRead = Math.Min(_lowestRead, lowestLevel);
        int letGoTo = 0;
        if (frame - _runBegan >= _settleFrames)
        {
            // Not while the pixels are on their way: they come for the levels that the device holds now.
            if (_lowestRead > first && !decoding && !decodeAgain)
            {
                letGoTo = Math.Min(_lowestRead, Texture.MipLevels);
            }

            (_runBegan, _lowestRead) = (frame, lowestLevel);
        }

        return new LevelStep(decodeAgain, letGoTo);
    }

    /// <summary>The pixels could not be decoded again: the texture keeps the levels that it holds, and lets no more go.</summary>
    public void CouldNotDecodeAgain() => _settleFrames = int.MaxValue;
}
