namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>The units that were announced and that the world has not created yet, in order of arrival.</summary>
    public sealed class LogUnitToCreate
    {
        readonly List<VCreateUnit> _unitsToCreate = [];

        public int Count => _unitsToCreate.Count;

        public VCreateUnit this[int index] => _unitsToCreate[index];

        public void Add(VCreateUnit unit)
        {
            _unitsToCreate.Add(unit);
            Log.Info(STR.GREEN($"Add UnitToCreate({STR.WHITE(unit.nickname)})"));
        }

        public void RemoveAt(int index) => _unitsToCreate.RemoveAt(index);

        public void Clear() => _unitsToCreate.Clear();
    }
}
