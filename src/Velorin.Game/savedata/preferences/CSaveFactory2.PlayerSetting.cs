namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The player's settings. They live in the preference store, so they outlast the save and serve every account.</summary>
    public sealed class PlayerSetting
    {
        public const GraphicalQualityMode GraphicalQuality_LOWEST = GraphicalQualityMode.LOWEST;
        public const GraphicalQualityMode GraphicalQuality_LOW = GraphicalQualityMode.LOW;
        public const GraphicalQualityMode GraphicalQuality_MID = GraphicalQualityMode.MID;
        public const GraphicalQualityMode GraphicalQuality_HIGH = GraphicalQualityMode.HIGH;
        public const BGAMode BGA_ON = BGAMode.ON;
        public const BGAMode BGA_OFF = BGAMode.OFF;
        public const BGAMode BGA_COVER = BGAMode.COVER;

        private const string CalibrationKey = "Setting_Calibration";

        private BGAMode? _EnableBGA;
        private bool? _EnableEffect;
        private ELanguage? _Language;

        public enum GraphicalQualityMode
        {
            LOWEST = 0,
            LOW = 1,
            MID = 2,
            HIGH = 3,
        }

        public enum BGAMode
        {
            ON = 0,
            OFF = 1,
            COVER = 2,
        }

        /// <summary>Frames a second during play.</summary>
        public int Fps => 300;

        /// <summary>Sign in on the title screen without being asked; held in memory only.</summary>
        public bool AutoLoginGPG { get; set; } = true;

        /// <summary>Whether the low-latency audio mode is on.</summary>
        public bool AudioLatancy
        {
            get => GetFlag("Setting_AudioLantancy2", true);
            set => SetFlag("Setting_AudioLantancy2", value);
        }

        /// <summary>The player's timing offset in seconds.</summary>
        public float Calibration
        {
            get => Preferences.GetFloat(CalibrationKey, -0.15f);
            set => Preferences.Set(CalibrationKey, value);
        }

        public GraphicalQualityMode GraphicalQuality
        {
            get => (GraphicalQualityMode)Preferences.GetInt("Setting_GraphicalQuality", (int)GraphicalQualityMode.HIGH);
            set => Preferences.Set("Setting_GraphicalQuality", (int)value);
        }

        public BGAMode EnableBGA
        {
            get => _EnableBGA ??= (BGAMode)Preferences.GetInt("Setting_EnableBGA", (int)BGAMode.ON);
            set => Preferences.Set("Setting_EnableBGA", (int)(_EnableBGA = value));
        }

        public bool EnableEffect
        {
            get => _EnableEffect ??= GetFlag("Setting_EnableEffect", true);
            set => SetFlag("Setting_EnableEffect", (bool)(_EnableEffect = value));
        }

        public ELanguage Language
        {
            get => _Language ??= (ELanguage)Preferences.GetInt("Setting_Language", (int)ELanguage.en);
            set => Preferences.Set("Setting_Language", (int)(_Language = value));
        }

        public bool AvatorOpen
        {
            get => GetFlag("Setting_AvatorOpen", true);
            set => SetFlag("Setting_AvatorOpen", value);
        }

        public bool ShownEventTutorial
        {
            get => GetFlag("Setting_ShownEventTutorial", false);
            set => SetFlag("Setting_ShownEventTutorial", value);
        }

        public float AvatorX
        {
            get => Preferences.GetFloat("Setting_AvatorX", -672);
            set => Preferences.Set("Setting_AvatorX", value);
        }

        public float AvatorY
        {
            get => Preferences.GetFloat("Setting_AvatorY", 204.4f);
            set => Preferences.Set("Setting_AvatorY", value);
        }

        /// <summary>
        /// Starts a player who has never calibrated at this device's own audio delay, in hundredths of a second. The default is
        /// a phone's delay, which on a desktop would put every note outside the PERFECT window.
        /// </summary>
        public static void SeedCalibration(double outputLatencySeconds)
        {
            if (!Preferences.Has(CalibrationKey))
            {
                Preferences.Set(CalibrationKey, (int)Math.Round(-outputLatencySeconds * 100) / 100f);
            }
        }

        private static bool GetFlag(string key, bool absent) => Preferences.GetInt(key, absent ? 1 : 0) == 1;

        private static void SetFlag(string key, bool value) => Preferences.Set(key, value ? 1 : 0);
    }
}
