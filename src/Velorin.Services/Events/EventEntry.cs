namespace Velorin.Services.Events;

/// <summary>The terms on which a play was entered. <paramref name="WaveClass"/> is 0 outside wave tests.</summary>
internal sealed record EventEntry(int WaveClass, int ChartLevel, bool Paid, bool FeaturedAvatar);
