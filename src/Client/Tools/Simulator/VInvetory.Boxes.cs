namespace TarvSimulator;

// What consumables and random boxes give.
public sealed partial class VInvetory
{
    public sealed partial class ItemDictionary
    {
        /// <summary>A box gives the one entry that the draw lands on, or every entry when it gives all.</summary>
        void _AddRandomBox(short box_id)
        {
            if (DictRandomBox.Get(box_id) is not { } box)
                return;
            if (box.giveAll)
            {
                foreach (var entry in box.rewardInfo)
                    _AddItem(entry);
                return;
            }
            if (Drawn(box.rewardInfo, random.NextSingle()) is { } drawn)
                _AddItem(drawn);
        }

        /// <summary>The entry whose share of the running sum holds the draw; none when the shares fall short of it.</summary>
        public static VItemRandomBoxInfo? Drawn(List<VItemRandomBoxInfo> entries, float draw)
        {
            float sum = 0;
            foreach (var entry in entries)
            {
                sum += entry.m_fProb;
                if (draw < sum)
                    return entry;
            }
            return null;
        }

        void _AddConsumeItem(short consume_id)
        {
            if (DictConsumeItem.Get(consume_id) is not { } consumable)
                return;
            switch ((EConsumeItemID)consumable.type)
            {
                case EConsumeItemID.RandomBox:
                    _AddRandomBox(consumable.value);
                    break;
                // Sockets, protection and experience items are not simulated.
                case >= EConsumeItemID.StoneExpAtk and <= EConsumeItemID.CharacterSlotPlus:
                    Log.Info("Get" + consumable.type + "Not thing do to yet...");
                    break;
            }
        }
    }
}
