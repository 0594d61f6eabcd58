namespace Tarnvale.Client.Tools.Editors;

/// <summary>
/// A gate as the editor lays it out, which the content builder bakes into the play-time record; it opens when the
/// fight of the zone before it is won.
/// </summary>
public sealed class FieldPartition
{
    public bool opened = true;
}
