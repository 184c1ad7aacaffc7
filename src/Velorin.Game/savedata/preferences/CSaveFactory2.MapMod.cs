/*
 * Reads and writes one page's play modifiers straight through to the preference store, with no
 * copy held here. Each key is the prefix followed directly by a name, so two instances with the
 * same prefix share their values. On/off choices are packed as bits into two integers, one for
 * play and one for events, and the other choices have a key each.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The play modifiers of one song-selection page, kept in the preference store under the page's prefix.</summary>
    public sealed class MapMod(string prefix)
    {
        public const PlayerSetting.BGAMode BGA_ON = PlayerSetting.BGAMode.ON;
        public const PlayerSetting.BGAMode BGA_OFF = PlayerSetting.BGAMode.OFF;
        public const PlayerSetting.BGAMode BGA_COVER = PlayerSetting.BGAMode.COVER;

        private const string PlayBits = "bools";
        private const string EventBits = "eventbools";

        /// <summary>
        /// The initializer reads the constructor parameter; methods such as getKey read this
        /// property.
        /// </summary>
        public string prefix { get; } = prefix;

        public float speed
        {
            get => Preferences.GetFloat(getKey("speed"), 0.8f);
            set => Preferences.Set(getKey("speed"), value);
        }

        /// <summary>
        /// A stored 9 is 1 + 8, so LAuto and Mirror are on. Each flag needs its own power of two
        /// within its integer.
        /// </summary>
        public bool LAuto { get => GetBit(PlayBits, 1); set => SetBit(PlayBits, 1, value); }
        public bool RAuto { get => GetBit(PlayBits, 2); set => SetBit(PlayBits, 2, value); }
        public bool PAuto { get => GetBit(PlayBits, 4); set => SetBit(PlayBits, 4, value); }
        public bool Mirror { get => GetBit(PlayBits, 8); set => SetBit(PlayBits, 8, value); }
        public bool Bleed { get => GetBit(PlayBits, 16); set => SetBit(PlayBits, 16, value); }

        /// <summary>Note width in percent.</summary>
        public int Narrow { get => Get("Narrow", 100); set => Set("Narrow", value); }
        public int Accel { get => Get("Accel"); set => Set("Accel", value); }

        public bool isEvent { get => GetBit(EventBits, 1); set => SetBit(EventBits, 1, value); }
        public bool PaidCredit { get => GetBit(EventBits, 2); set => SetBit(EventBits, 2, value); }
        public int EventHPBoost { get => Get("EventHPBoost"); set => Set("EventHPBoost", value); }
        public int EventHealBoost { get => Get("EventHealBoost"); set => Set("EventHealBoost", value); }

        /// <summary>
        /// An absent key gives 0, which is ON. The number is what is stored, so renumbering the
        /// enum would change saved choices.
        /// </summary>
        public PlayerSetting.BGAMode BGAnimMode { get => (PlayerSetting.BGAMode)Get("bga"); set => Set("bga", (int)value); }

        public string getKey(string key) => prefix + key;

        private int Get(string key, int absent = 0) => Preferences.GetInt(getKey(key), absent);

        private void Set(string key, int value) => Preferences.Set(getKey(key), value);

        private bool GetBit(string key, int bit) => (Get(key) & bit) != 0;

        /// <summary>
        /// Reads the whole integer first, because the write replaces all the flags it holds.
        /// </summary>
        private void SetBit(string key, int bit, bool value) => Set(key, WithBit(Get(key), bit, value));
    }
}
