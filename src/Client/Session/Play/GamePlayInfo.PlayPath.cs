namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>The zones still to play, in order. It is true while one is left.</summary>
    public sealed class PlayPath(IEnumerable<byte>? zones = null)
    {
        List<byte>? path = zones?.ToList();
        int nowPath = -1;

        public PlayPath(IEnumerable<int> zones)
            : this(zones.Select(zone => (byte)zone)) { }

        /// <summary>The zone being played, or -1.</summary>
        public int Now => nowPath;
        public int First => this[0];
        public int Count => path?.Count ?? 0;

        /// <summary>Whether the world has no order of zones at all, like a town or an arena.</summary>
        public bool NotUse => path is null;

        public int this[int index] => path![index];

        public static implicit operator bool(PlayPath? path) => path?.Count > 0;

        public void RemoveFirst()
        {
            nowPath = First;
            path!.RemoveAt(0);
        }

        public void Reset()
        {
            path = null;
            nowPath = -1;
        }

        public override string ToString() =>
            $"[PlayPath: First={(this ? First : -1)}, Now={Now}, Count={Count}, NotUse={NotUse}]";
    }
}
