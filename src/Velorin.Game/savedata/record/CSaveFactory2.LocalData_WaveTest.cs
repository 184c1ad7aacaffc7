namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The level reached in each wave-test class, by season.</summary>
    public sealed class LocalData_WaveTest : ISaveNode
    {
        public List<int> s1 = [];

        void ISaveNode.Describe(SaveArchive xml) => xml.Numbers("s1", "c", s1);
    }
}
