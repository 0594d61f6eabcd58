/*
 * Turns gained items into progress of the worn equipment. _AddDungeonDrop reduces a drop to one
 * item, and _AddEquip wears it, or feeds it or the piece it displaces to a worn item of the same
 * category, or stores it in m_inven when none can take it. PromoteAtCap then raises capped items a
 * grade, by merging or with stones from m_dicMoneys. That makes room again, and the next feeding
 * lets _LevelUp use up the stored spares.
 */
namespace TarvSimulator;

// Equipping, feeding, promoting and merging.
public sealed partial class VInvetory
{
    public sealed partial class ItemDictionary
    {
        /// <summary>
        /// Nothing is drawn at random: the drop is worth the sum of each grade's gainExp times its
        /// probability, divided by the number of probabilities. Gains of 100 and 300 at 0.5 each
        /// give (50 + 150) / 2 = 100. A missing drop is worth 0.
        /// </summary>
        void _AddDungeonDrop(short dropID, EEquipCategory cat)
        {
            var drop = DictDungeonDrop.Get(dropID);
            float[] probs = (cat == EEquipCategory.eWEAPON ? drop?.weaponProbs : drop?.armorProbs) ?? [];
            float value = 0;
            for (int i = 0; i < probs.Length; i++)
                value += (DictEquipGrade.Get((short)(i + 1))?.gainExp ?? 0) * probs[i];
            if (probs.Length > 0)
                value /= probs.Length;

            var part = cat switch
            {
                EEquipCategory.eWEAPON => EEquipPartType.eWeapon,
                EEquipCategory.eARMOR => EEquipPartType.eHead,
                EEquipCategory.eACCESSORY => EEquipPartType.eRing,
                _ => EEquipPartType.eNone,
            };
            _AddEquip(new ItemEquip(part, value));
        }

        /// <summary>A better item takes the part and the old one feeds it; a lesser one feeds what is below the cap.</summary>
        void _AddEquip(ItemEquip newItem)
        {
            var (grade, part) = (newItem.Grade, newItem.Part);
            if (!m_curEquips.TryGetValue(part, out var equipped))
            {
                m_curEquips[part] = new ItemEquip(grade, part, 0);
                return;
            }

            var feed = newItem;
            if (equipped.Grade < grade)
            {
                // Copied with its experience before the part is overwritten, which in turn happens
                // before the search below, so that the new item can receive the feed.
                feed = new ItemEquip(equipped);
                m_curEquips[part] = new ItemEquip(grade, part, 0);
            }
            if (_GetGrowUpEquip(feed.Cat) is { } target)
            {
                target.AddExp(feed);
                _LevelUp(target);
            }
            else
            {
                // No worn item of the category is below the cap, so the feed waits for a later
                // _LevelUp.
                m_inven.Add(feed);
            }
        }

        void _LevelUp(ItemEquip item)
        {
            var spares = m_inven.Get(item.Cat);
            int used = 0;
            while (used < spares.Count && !item.maxLv)
                item.AddExp(spares[used++]);
            spares.RemoveRange(0, used);
        }

        ItemEquip? _GetGrowUpEquip(EEquipCategory cat)
        {
            foreach (var item in m_curEquips.Values)
                if (item.Cat == cat && !item.maxLv)
                    return item;
            return null;
        }

        /// <summary>The weapon is promoted; of three or more armour or accessory items at the cap, two merge first.</summary>
        void PromoteAtCap()
        {
            ItemEquip? weapon = null;
            List<ItemEquip> armour = [];
            List<ItemEquip> accessories = [];
            // Sorted into lists first, since promoting and merging write to m_curEquips, which
            // must not change while it is enumerated.
            foreach (var item in m_curEquips.Values.Where(item => item.maxLv))
            {
                if (item.Cat == EEquipCategory.eWEAPON)
                    weapon = item;
                else if (item.Cat == EEquipCategory.eARMOR)
                    armour.Add(item);
                else if (item.Cat == EEquipCategory.eACCESSORY)
                    accessories.Add(item);
            }

            if (weapon is not null)
                _Promote(weapon);
            MergeFirstTwo(armour);
            MergeFirstTwo(accessories);
            foreach (var item in armour.Concat(accessories))
                _Promote(item);
        }

        void MergeFirstTwo(List<ItemEquip> atCap)
        {
            // With three at the cap, two merge and the third is left to _Promote; with two, both
            // go there. The merged pair leaves the list because promoting either would overwrite
            // what its part now holds.
            if (atCap.Count > 2 && _Merge(atCap[0], atCap[1]))
                atCap.RemoveRange(0, 2);
        }

        /// <remarks>An item of the highest grade has nowhere to go.</remarks>
        bool _Promote(ItemEquip item)
        {
            if (!item.maxLv || IsHighest(item.Grade))
                return false;
            var stone = EquipLevelUpRules.PromoteStone((byte)item.Cat);
            int needed = DictEquipGrade.GetNeedPromoteStone((byte)item.Grade, (byte)item.Cat);
            if (GetValue(stone) < needed)
                return false;

            Log.Info("Promote! " + item.Cat);
            m_dicMoneys[stone] = GetValue(stone) - needed;
            // The new item starts at 0, so experience beyond the cap is not carried over.
            m_curEquips[item.Part] = new ItemEquip(item.Grade + 1, item.Part, 0);
            return true;
        }

        /// <summary>Two items become one of the next grade on the first's part; the second's part takes its best spare.</summary>
        bool _Merge(ItemEquip a, ItemEquip b)
        {
            if (a.Cat != b.Cat || IsHighest(a.Grade))
                return false;
            Log.Info("Merge! " + a.Cat);
            m_curEquips.Remove(a.Part);
            m_curEquips.Remove(b.Part);
            // Removing the part before this insert puts the merged item last in m_curEquips, so
            // _GetGrowUpEquip reaches the category's other items first.
            m_curEquips[a.Part] = new ItemEquip(a.Grade + 1, a.Part, 0);

            var spares = m_inven.Get(b.Cat);
            ItemEquip? best = null;
            // Of equal grades the first spare wins; with no spare, the part stays empty until a
            // later item fills it.
            foreach (var spare in spares)
                if (spare.Part == b.Part && (best is null || spare.Grade > best.Grade))
                    best = spare;
            if (best is not null)
            {
                m_curEquips[b.Part] = best;
                m_inven.Remove(best);
            }
            return true;
        }

        static bool IsHighest(EEquipGrade grade) => (byte)grade >= DictEquipGrade.MAX_GRADE;
    }
}
