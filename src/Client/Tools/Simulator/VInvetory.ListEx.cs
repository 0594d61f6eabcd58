/*
 * Sorts spare equipment into three lists by the category that each item carries. Add, Remove and
 * Get go through the one lookup in ListOf: for a category without a list, Add and Remove do
 * nothing, and for the others Get hands out the live list itself.
 */
namespace TarvSimulator;

public sealed partial class VInvetory
{
    /// <summary>Spare items, kept apart by category.</summary>
    public sealed class ListEx<T>
        where T : ItemEquip
    {
        public readonly List<T> weapons = [];
        public readonly List<T> armors = [];
        public readonly List<T> accesor = [];

        public void Add(T item) => ListOf(item.Cat)?.Add(item);

        public void Remove(T item) => ListOf(item.Cat)?.Remove(item);

        /// <summary>A new empty list for a category that has none.</summary>
        public List<T> Get(EEquipCategory cat) => ListOf(cat) ?? [];

        List<T>? ListOf(EEquipCategory cat) =>
            cat switch
            {
                EEquipCategory.eWEAPON => weapons,
                EEquipCategory.eARMOR => armors,
                EEquipCategory.eACCESSORY => accesor,
                _ => null,
            };
    }
}
