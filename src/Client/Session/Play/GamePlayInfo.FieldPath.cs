namespace Tarnvale.Client.Session;

partial class GamePlayInfo
{
    /// <summary>The field to load and the way through its zones.</summary>
    public sealed class FieldPath(string name = "", IEnumerable<byte>? zones = null)
    {
        public string fieldname = name;
        public PlayPath Path = new(zones);
    }
}
