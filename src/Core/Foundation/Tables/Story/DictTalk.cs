namespace Tarnvale.Core.Foundation;

/// <summary>A spoken line: who says it, and with what face.</summary>
public abstract class DictTalk(TableRow row) : Dict
{
    public readonly short npcid = row.Int16("NPCID");
    public readonly stringLoc speak = row.Loc("Talk");
    public readonly int emotionid = row.Int32("Emotion");

    public PortraitEmotion emotion => (PortraitEmotion)emotionid;
}
