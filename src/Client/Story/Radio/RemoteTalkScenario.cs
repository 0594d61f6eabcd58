namespace Tarnvale.Client.Story;

/// <summary>One line of a radio talk, in the pieces that are typed one after another.</summary>
public sealed class RemoteTalkScenario
{
    /// <summary>The name of the portrait's texture.</summary>
    public readonly string res;
    public readonly string name;
    public readonly string voice;

    /// <summary>The whole text, as written.</summary>
    public readonly string speak;

    /// <summary>-1 for none; each piece keeps its own time-out, which is what paces the talk.</summary>
    public readonly float timeOut;

    /// <summary>The hero speaks on the right.</summary>
    public readonly bool isRight;
    public readonly RemoteSpeakInfo[] remoteSpeaks;

    /// <summary>
    /// Each time-out ends a piece, so what follows the last one is a piece too: an empty one ends a line at once.
    /// </summary>
    public RemoteTalkScenario(DictRemoteTalk line)
        : this(Picture(line), SpeakerOf(line), line.speak, line.voice, line.isPC) =>
        remoteSpeaks = [.. speak.Split(')').Select(piece => new RemoteSpeakInfo(piece))];

    public RemoteTalkScenario(
        string res,
        string name,
        string speak,
        string voice,
        bool isRight,
        float timeOut = -1,
        PortraitEmotion emotion = PortraitEmotion.None
    )
    {
        this.res = "remote_" + (emotion == PortraitEmotion.None ? res : $"{res}_{emotion}").ToLowerInvariant();
        (this.name, this.speak, this.voice, this.isRight, this.timeOut) = (name, speak, voice, isRight, timeOut);
        remoteSpeaks = [new(speak)];
    }

    /// <summary>The player's own hero is seen in the look that was chosen for him.</summary>
    static string Picture(DictRemoteTalk line) =>
        line.isPC ? HeroPortraits.NameOf(line.resource, AccountData.CurrentUnit) : line.resource;

    static string SpeakerOf(DictRemoteTalk line) =>
        (line.isPC ? DictUnit.Get(line.speakerid)?.name : DictNPC.Get(line.speakerid)?.name)?.ToString() ?? "";
}
