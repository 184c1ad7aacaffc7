/*
 * Holds a player's progress, wallet, avatar choice and owned items, together with the purchase
 * ledger. Numbers and ids are kept masked in the _not fields, and each property applies the same
 * mask on reading and writing, which restores the plain value. Describe stores the masked fields,
 * so code that writes a field directly must mask the value first. CPlayerInfo works on the plain
 * properties to apply the level and bonus-time rules.
 */
using System.Diagnostics.CodeAnalysis;

namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>Level, experience, currency, the chosen avatar, the owned items and the ledger they derive from.</summary>
    public sealed class PlayerInfo : ISaveNode
    {
        /// <summary>A part id for "no part chosen"; the empty id means that the player never chose.</summary>
        public const string AvatorPartsID_EMPTY = "EMPTY";

        /// <summary>
        /// A number field that starts as its own mask reads as 0, because x ^ x is 0.
        /// </summary>
        public int _notExp = Dep._A;
        /// <summary>
        /// Reads as level 1: (1 ^ mask) ^ mask gives 1.
        /// </summary>
        public int _notRank = 1 ^ Dep._B;
        public int _notBits = Dep._A;
        public long _notDoubleEXPTimeLeft = Dep._L;
        /// <summary>
        /// Reads as 0 at first, so the first checkDoubleExp subtracts the whole clock value and
        /// leaves the time far below 0. addDoubleExpTime raises it to 0 before adding: from -1000,
        /// adding 60 gives 60.
        /// </summary>
        public long _notLastDoubleEXPTimeCount = Dep._L;
        public string? _notAvatorID = "";
        public string? _notAvatorTitlePartsID = "";
        public string? _notAvatorBackGroundPartsID = "";
        public string? _notAvatorFrontPartsID = "";
        public Inventory inventroy = new();
        public PurchaseRecordList PurchaseRecord = new();

        /// <summary>Experience within the current level.</summary>
        public int Experience { get => _notExp ^ Dep._A; set => _notExp = Math.Max(value, 0) ^ Dep._A; }
        /// <summary>
        /// Not clamped, unlike Experience; addExp is what holds the level to the cap.
        /// </summary>
        public int Rank { get => _notRank ^ Dep._B; set => _notRank = value ^ Dep._B; }

        /// <summary>Rebuilt from the ledger at every save request, like the inventory.</summary>
        public int Bits { get => _notBits ^ Dep._A; set => _notBits = value ^ Dep._A; }

        /// <summary>Seconds; 0 or less means none.</summary>
        public long DoubleExpTimeLeft { get => _notDoubleEXPTimeLeft ^ Dep._L; set => _notDoubleEXPTimeLeft = value ^ Dep._L; }

        /// <summary>Whole UTC seconds of the last count.</summary>
        public long LastDoubleEXPTime
        {
            get => _notLastDoubleEXPTimeCount ^ Dep._L;
            set => _notLastDoubleEXPTimeCount = value ^ Dep._L;
        }

        [AllowNull]
        public string AvatorID { get => _notAvatorID.X(Dep._D); set => _notAvatorID = value.X(Dep._D); }

        [AllowNull]
        public string AvatorTitlePartsID
        {
            get => _notAvatorTitlePartsID.X(Dep._D);
            set => _notAvatorTitlePartsID = value.X(Dep._D);
        }

        [AllowNull]
        public string AvatorBackgroundPartsID
        {
            get => _notAvatorBackGroundPartsID.X(Dep._D);
            set => _notAvatorBackGroundPartsID = value.X(Dep._D);
        }

        [AllowNull]
        public string AvatorFrontPartsID
        {
            get => _notAvatorFrontPartsID.X(Dep._D);
            set => _notAvatorFrontPartsID = value.X(Dep._D);
        }

        public bool isItemOwned(string? id) => inventroy.Contain(id);

        /// <summary>
        /// Adding a held id or removing an absent one changes nothing, and the result is dropped. A
        /// lasting grant needs a finished ledger entry, since the inventory is rebuilt from the
        /// ledger.
        /// </summary>
        public void setItemOwned(string? id, bool owned) => _ = owned ? inventroy.Add(id) : inventroy.Remove(id);

        void ISaveNode.Describe(SaveArchive xml)
        {
            xml.Value("@E", ref _notExp);
            xml.Value("@R", ref _notRank);
            xml.Value("@Bs", ref _notBits);
            xml.Value("@DTL", ref _notDoubleEXPTimeLeft);
            xml.Value("@LDTC", ref _notLastDoubleEXPTimeCount);
            xml.Value("@AID", ref _notAvatorID);
            xml.Value("@ATPID", ref _notAvatorTitlePartsID);
            xml.Value("@ABPID", ref _notAvatorBackGroundPartsID);
            // The front part's key differs by one letter from the background's; swapping them
            // would exchange the two parts in existing saves.
            xml.Value("@ABFID", ref _notAvatorFrontPartsID);
            xml.Child("INV", inventroy);
            xml.Child("PRL", PurchaseRecord);
        }
    }
}
