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

        /// <summary>
        /// Appends, in their order, those of the entries that stand for a purchase the ledger does not hold yet, counting those
        /// appended before them. Each entry is looked up once, so that a long ledger takes as long as its entries to merge.
        /// </summary>
        public void AddMissing(IEnumerable<PurchaseRecord> entries)
        {
            // Plain loops: the queries' code over identities would be compiled as the save is merged, before the first frame.
            var held = new HashSet<PurchaseRecord.Identity>(records.Count);
            foreach (var record in records)
            {
                held.Add(record.Identify());
            }

            foreach (var entry in entries)
            {
                if (held.Contains(entry.Identify()))
                {
                    continue;
                }

                // Adding may stamp the entry, which changes its identity.
                Add(entry);
                held.Add(entry.Identify());
            }
        }

        public void checkRecordsNoDep() => records = WithoutDuplicates(records).records;

        internal static PurchaseRecordList WithoutDuplicates(IEnumerable<PurchaseRecord> entries)
        {
            var ledger = new PurchaseRecordList();
            ledger.AddMissing(entries);
            return ledger;
        }

        void ISaveNode.Describe(SaveArchive xml) => xml.Children("PRL", records);
    }
}
