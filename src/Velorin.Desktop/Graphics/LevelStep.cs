namespace Velorin.Desktop.Graphics;

/// <summary>What one draw of a texture asks of the device's copy of it.</summary>
/// <param name="DecodeAgain">Its pixels are to be decoded again, to take back the levels that it let go.</param>
/// <param name="LetGoTo">Above 0: it is to keep only the levels of the whole chain from this one on.</param>
public readonly record struct LevelStep(bool DecodeAgain, int LetGoTo);
