namespace Tarnvale.Client.Story;

/// <summary>One line of a radio talk, in the pieces that are typed one after another.</summary>
public sealed class RemoteTalkScenario
{
    /// <summary>The name of the portrait's texture.</summary>
    public readonly string res;
    public readonly string name;
    public readonly string voice;

    /// <summary>The hero speaks on the right.</summary>
    public readonly bool isRight;
    public readonly RemoteSpeakInfo[] remoteSpeaks;

    /// <summary>What follows the last time-out is no piece, so the text stays while the voice finishes.</summary>
    public RemoteTalkScenario(DictRemoteTalk line)
        : this(Picture(line), SpeakerOf(line), "", line.voice, line.isPC) =>
        remoteSpeaks = [
            .. ((string)line.speak)
                .Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(piece => new RemoteSpeakInfo(piece)),
        ];

    public RemoteTalkScenario(
        string res,
        string name,
        string speak,
        string voice,
        bool isRight,
        PortraitEmotion emotion = PortraitEmotion.None
    )
    {
        this.res = "remote_" + (emotion == PortraitEmotion.None ? res : $"{res}_{emotion}").ToLowerInvariant();
        (this.name, this.voice, this.isRight) = (name, voice, isRight);
        remoteSpeaks = [new(speak)];
    }

    /// <summary>The player's own hero is seen in the look that was chosen for him.</summary>
    static string Picture(DictRemoteTalk line) =>
        line.isPC ? HeroPortraits.NameOf(line.resource, AccountData.CurrentUnit) : line.resource;

    static string SpeakerOf(DictRemoteTalk line) =>
        (line.isPC ? DictUnit.Get(line.speakerid)?.name : DictNPC.Get(line.speakerid)?.name)?.ToString() ?? "";
}
