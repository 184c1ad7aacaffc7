namespace Velorin.Game.Saves;

public sealed partial class CSaveFactory2
{
    /// <summary>The ids of the owned items: sorted, unique and never empty.</summary>
    public sealed class Inventory : ISaveNode
    {
        public List<InventoryItem> list = [];

        public bool Contain(string? id) => IndexOf(id) >= 0;

        /// <summary>False for an empty id or one already held.</summary>
        public bool Add(string? id)
        {
            if (string.IsNullOrEmpty(id) || Contain(id))
            {
                return false;
            }

            list.AddSorted(new InventoryItem { ID = id });
            return true;
        }

        public bool Remove(string? id)
        {
            int index = IndexOf(id);
            if (index >= 0)
            {
                list.RemoveAt(index);
            }

            return index >= 0;
        }

        void ISaveNode.Describe(SaveArchive xml) => xml.Children("L", list);

        private int IndexOf(string? id) => string.IsNullOrEmpty(id) ? -1 : list.BinarySearch(new InventoryItem { ID = id });
    }
}
