namespace Velorin.Composer.Notation;

/// <summary>One playing of a section, from tick <paramref name="Start"/>.</summary>
internal sealed record Passage(Section Section, int Start, int Transpose)
{
    public int End => Start + Section.Bars * Ticks.Bar;
}
