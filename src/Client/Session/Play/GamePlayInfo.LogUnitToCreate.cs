namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>The units that were announced and that the world has not created yet, in order of arrival.</summary>
    public sealed class LogUnitToCreate
    {
        readonly List<VCreateUnit> _unitsToCreate = [];

        /// <summary>The shares of HP that the room told of units before they were ready, by uid.</summary>
        readonly Dictionary<int, float> hpRatesTold = [];

        public int Count => _unitsToCreate.Count;

        public VCreateUnit this[int index] => _unitsToCreate[index];

        public void Add(VCreateUnit unit)
        {
            _unitsToCreate.Add(unit);
            Log.Info(STR.GREEN($"Add UnitToCreate({STR.WHITE(unit.nickname)})"));
        }

        public void RemoveAt(int index) => _unitsToCreate.RemoveAt(index);

        /// <summary>Keeps the share of HP that the room told of a unit that is not ready yet, for its readiness.</summary>
        public void TellHpRate(int uid, float rate) => hpRatesTold[uid] = rate;

        public float? TakeHpRate(int uid) => hpRatesTold.Remove(uid, out float rate) ? rate : null;

        public void Clear()
        {
            _unitsToCreate.Clear();
            hpRatesTold.Clear();
        }
    }
}
