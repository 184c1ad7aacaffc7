/*
 * Describes the running device by a number, its operating system and its model, and stores the
 * three unmasked. Make derives the number by hashing the installation id, so one installation gets
 * the same number in every run.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The description of a device.</summary>
    public sealed class SysInfo : ISaveNode
    {
        /// <summary>
        /// Only 32 bits wide, so two installations can share a value.
        /// </summary>
        public int identifier;
        public string? os;
        public string? model;

        public static SysInfo Make() => new()
        {
            identifier = StableHash(getLongIdentifier()),
            os = App.System.OperatingSystem,
            model = App.System.DeviceModel,
        };

        public static string getLongIdentifier() => App.InstallationId;

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("identifier", ref identifier);
            xml.Value("os", ref os);
            xml.Value("model", ref model);
        }

        // FNV-1a, because string.GetHashCode differs from run to run.
        private static int StableHash(string text) => (int)text.Aggregate(2166136261, (hash, unit) => (hash ^ unit) * 16777619);
    }
}
