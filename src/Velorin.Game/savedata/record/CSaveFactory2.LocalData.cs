/*
 * Keeps the sign-in, upload, credit and event values that travel in the save record. The account
 * texts sit in the _not fields in enciphered form; the matching properties decipher on each read
 * and encipher on each write, so other code should go through them. Describe passes the fields
 * themselves to the archive, so the enciphered text is what gets stored and loaded. Credits,
 * upload times and the event code have no such layer and are stored as they stand.
 */
namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The account, upload and event data of this device. The account texts are held enciphered.</summary>
    public sealed class LocalData : ISaveNode
    {
        /// <summary>
        /// These codes are stored, enciphered, in the save. Changing one makes an existing save's
        /// login type stop matching the comparisons here.
        /// </summary>
        public const string LoginType_Gen = "gen";
        public const string LoginType_No = "no";
        public const string LoginType_Google = "go";
        public const string LoginType_GameCenter = "gs";
        public const string LoginType_Acpw = "acpw";

        public string? _notac = "";
        public string? _notpw = "";
        /// <summary>
        /// Enciphered from the start because the getter deciphers whatever the field holds; a bare
        /// code here would be run through Decrypt.
        /// </summary>
        public string? _notlogintype = Encrypt(LoginType_No);
        public string? _notId = "";
        public string? _notToken = "";
        /// <summary>
        /// The platform ids begin as NO_ID rather than empty, so a new record reads as unbound
        /// until a real id is set.
        /// </summary>
        public string? _notGoogleId = Encrypt(NO_ID);
        public string? _notGameCenterId = Encrypt(NO_ID);
        public string? _notiCloudId = Encrypt(NO_ID);

        /// <summary>Local ticks.</summary>
        public long LastUploadPlayerInfo;

        /// <summary>Local ticks.</summary>
        public long LastUploadrecord;
        public LocalData_WaveTest WaveTest = new();
        public int FreeCredit = 3;

        /// <summary>Local ticks.</summary>
        public long FreeCreditAddedLastTime;
        public int PaidCredit = 5;
        public int Frags;
        public int eventAssist = 5;
        public string? eventcode;

        /// <summary>Hours for one free credit to come back; not stored.</summary>
        public float FreeCreditRecoverTime = 12;

        /// <summary>What a platform id holds while the save is bound to no account.</summary>
        public static string NO_ID => Dep._NOAC;

        public string? ac { get => Decrypt(_notac); set => _notac = Encrypt(value); }
        public string? pw { get => Decrypt(_notpw); set => _notpw = Encrypt(value); }
        public string? LoginType { get => Decrypt(_notlogintype); set => _notlogintype = Encrypt(value); }
        public string? id { get => Decrypt(_notId); set => _notId = Encrypt(value); }
        public string? token { get => Decrypt(_notToken); set => _notToken = Encrypt(value); }
        public string? googleId { get => Decrypt(_notGoogleId); set => _notGoogleId = Encrypt(value); }
        public string? gameCenterId { get => Decrypt(_notGameCenterId); set => _notGameCenterId = Encrypt(value); }
        public string? iCloudId { get => Decrypt(_notiCloudId); set => _notiCloudId = Encrypt(value); }

        /// <summary>Whether the save belongs to a player of the platform's game service.</summary>
        public bool IsBound => googleId is { Length: > 0 } owner && owner != NO_ID;

        /// <summary>
        /// Looks only at the login type, not at any id: with "go" and a googleId still at NO_ID
        /// this is true while IsBound is false.
        /// </summary>
        public bool HasPlatformLogin => LoginType is LoginType_Google or LoginType_GameCenter;

        void ISaveNode.Describe(SaveArchive xml)
        {
            // The names key the values in existing saves, so renaming one loses what was stored
            // under it.
            xml.Value("@c", ref _notac);
            xml.Value("@d", ref _notpw);
            xml.Value("@e", ref _notlogintype);
            xml.Value("@i", ref _notId);
            xml.Value("@t", ref _notToken);
            xml.Value("@g", ref _notGoogleId);
            xml.Value("@gc", ref _notGameCenterId);
            xml.Value("@ic", ref _notiCloudId);
            xml.Value("@lupi", ref LastUploadPlayerInfo);
            xml.Value("@lpr", ref LastUploadrecord);
            // Passed without ref, so the archive works on the existing object and cannot replace
            // it; WaveTest must not be null here.
            xml.Child("wt", WaveTest);
            xml.Value("FreeCredit", ref FreeCredit);
            xml.Value("FreeCreditAddedLastTime", ref FreeCreditAddedLastTime);
            xml.Value("PaidCredit", ref PaidCredit);
            xml.Value("Frags", ref Frags);
            xml.Value("eventAssist", ref eventAssist);
            xml.Value("eventcode", ref eventcode);
        }
    }
}
