namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>
    /// The purchase ledger, in the order of entry. To grant something, add a finished entry and make a save request.
    /// </summary>
    public sealed class PurchaseRecordList : ISaveNode
    {
        public List<PurchaseRecord> records = [];

        public int Count => records.Count;

        public PurchaseRecord this[int index] => records[index];

        /// <summary>A new entry that is not in the ledger yet.</summary>
        public PurchaseRecord MakeRecord() => new();

        /// <summary>Appends the entry, stamped with the present time unless it has one.</summary>
        public void Add(PurchaseRecord record)
        {
            if (record.Time == 0)
            {
                record.Time = Clock.UtcNow.Ticks;
            }

            records.Add(record);
        }

        /// <summary>The first entry that stands for the same purchase, or null.</summary>
        public PurchaseRecord? Contain(PurchaseRecord record) => records.Find(record.RecordEquals);

        public void checkRecordsNoDep() => records = WithoutDuplicates(records).records;

        internal static PurchaseRecordList WithoutDuplicates(IEnumerable<PurchaseRecord> entries)
        {
            var ledger = new PurchaseRecordList();
            var kept = new HashSet<PurchaseRecord.Identity>();
            foreach (var entry in entries.Where(entry => !kept.Contains(entry.Identify())))
            {
                // Adding may stamp the entry, which changes its identity.
                ledger.Add(entry);
                kept.Add(entry.Identify());
            }

            return ledger;
        }

        void ISaveNode.Describe(SaveArchive xml) => xml.Children("PRL", records);
    }
}
