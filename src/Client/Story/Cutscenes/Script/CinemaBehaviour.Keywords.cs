/*
 * Turns the fields of a statement into the typed fields of CinemaBehaviour and names its kind. The
 * constructor calls Read, which handles some keywords itself and offers the others to ReadLens,
 * ReadLighting, ReadWorld and ReadOverlay in turn; a reader answers null to a keyword that is not
 * its own. One field carries different things for different keywords, so whoever runs a statement
 * must look at its kind first. A missing or malformed argument throws FormatException, which
 * CinemaScenario reports before it goes on to the next statement.
 */
using Kind = Tarnvale.Client.Story.Cinematic.Behaviour;

namespace Tarnvale.Client.Story;

// Which fields each keyword fills from its arguments.
partial class CinemaBehaviour
{
    const string TargetPrefix = "Target=";

    Kind Read(StatementFields a, CinemaSection section)
    {
        switch (a[0])
        {
            case "Goto":
                id = a[1];
                return Kind.Goto;
            case "Skip":
                on = a[1] == "On";
                id = on ? a[2] : "";
                return Kind.Skip;
            case "Wait":
                ReadWait(a);
                return Kind.Wait;
            case "ReloadScene":
                return Kind.ReloadScene;
            case "Maintain":
                // Works only through the section: the kind Unknown keeps the statement itself out
                // of the scenario's list.
                section.usingIds.Add(a[1]);
                return Kind.Unknown;
            case "Animate":
                ReadAnimate(a, section);
                return Kind.Animate;
            default:
                return ReadLens(a)
                    ?? ReadLighting(a)
                    ?? ReadWorld(a)
                    ?? ReadOverlay(a)
                    ?? throw new FormatException($"Can not found Behaviour '{a[0]}'");
        }
    }

    Kind? ReadLens(StatementFields a)
    {
        switch (a[0])
        {
            case "Offset":
                ReadPlace(a, 1);
                return Kind.Offset;
            case "Move":
                pos = a[1] == "Stop" ? Vector3.Zero : a.Vector(1);
                return Kind.Move;
            case "Camera":
                ReadCamera(a);
                return Kind.Camera;
            case "CamAnimator":
                (id, command) = (a[1], a.Optional(2));
                // "Target=Boss" gives the name "Boss"; a third argument without the prefix leaves
                // the name empty.
                name = a.Optional(3).StartsWith(TargetPrefix, StringComparison.Ordinal)
                    ? a[3][TargetPrefix.Length..]
                    : "";
                return Kind.CamAnimator;
            case "CamTarget":
                id = a[1];
                return Kind.CamTarget;
            // The numbers shift with the mode: Focus,Move,2,8 has duration 2 and distance 8, while
            // Focus,On,8 has only the distance. Words other than Off and Move count as On.
            case "Focus":
                (command, duration, distance) = a[1] switch
                {
                    "Off" => ("Off", 0f, 0f),
                    "Move" => ("Move", a.Number(2), a.Number(3)),
                    _ => ("On", 0f, a.Number(2)),
                };
                return Kind.Focus;
            case "FarClip":
                distance = a.Number(1);
                return Kind.FarClip;
            default:
                return null;
        }
    }

    Kind? ReadLighting(StatementFields a)
    {
        switch (a[0])
        {
            case "Shadow":
                on = a[1] == "Auto";
                distance = on ? 0 : a.Number(1);
                return Kind.Shadow;
            case "Dark":
                // A bare Dark is on with duration 0, Dark,1.5 is on with 1.5, and Dark,Release is
                // off.
                on = a.Optional(1) != Release;
                duration = on && a.Has(1) ? a.Number(1) : 0;
                return Kind.Dark;
            case "Twinkle":
                // An unknown preset gives -1 from IndexOf, which is raised to the first preset.
                idx = Math.Max(0, Array.IndexOf(Enum.GetNames<WorldRes.Preset>(), a[1]));
                (duration, id) = (a.Number(2), a[3]);
                return Kind.Twinkle;
            case "Light":
                (power, distance, duration) = (a.Number(1), a.Number(2), a.Number(3));
                (id, pos) = a[4] == "Link" ? (a[5], Vector3.Zero) : ("", a.Vector(4));
                return Kind.Light;
            case "LightColor":
                // Scales 0 to 255 down to 0 to 1, so 255,51,0 becomes 1, 0.2 and 0.
                pos = a.Vector(1) / 255;
                return Kind.LightColor;
            default:
                return null;
        }
    }

    Kind? ReadWorld(StatementFields a)
    {
        switch (a[0])
        {
            case "Effect":
                (id, on) = (a[1], a[2] == "Remember");
                // Remember takes up a field of its own, so the place and the command behind it
                // move along by one: fields 3 to 6 and 7, instead of 2 to 5 and 6.
                ReadPlace(a, on ? 3 : 2);
                command = a.Optional(on ? 7 : 6);
                return Kind.Effect;
            case "IndependentEffect" or "RemoveEffect":
                (id, on) = (a[1], a[0] == "RemoveEffect");
                return Kind.EffectControl;
            // A comma would split the id into two fields, so the script writes & in its place.
            case "BG":
                (id, on) = (a[1].Replace('&', ','), a[2] == "On");
                return Kind.Background;
            case "Toggle":
                (on, id) = (a[1] == "On", a[2]);
                return Kind.Toggle;
            case "Timer":
                on = a[1] == "World";
                // World takes one number, or Release, which is kept as -1. Other timers take a
                // second number as their duration.
                distance = on && a[2] == Release ? -1 : a.Number(2);
                duration = on ? 0 : a.Number(3);
                return Kind.Timer;
            case "AwakeMonster":
                on = a[1] == "On";
                return Kind.AwakeMonster;
            case "UI":
                command = a[1];
                return Kind.UI;
            case "Open":
                command = a[1];
                return Kind.Open;
            default:
                return null;
        }
    }

    Kind? ReadOverlay(StatementFields a)
    {
        switch (a[0])
        {
            case "Slide":
                (command, id) = a[1] is "Show" or "Hide" ? (a[1], "") : ("", a[1]);
                return Kind.Slide;
            case "Fade":
                ReadFade(a);
                return Kind.Fade;
            case "OldTV":
                on = a[1] == "On";
                return Kind.OldTV;
            case "Subtitle":
                (id, duration) = (a[1], a.Number(2));
                return Kind.Subtitle;
            case "Speak":
                (id, command, on) = (a._ParseId(1), a._ParseId(2), a.Optional(3) == "Skip");
                return Kind.Speak;
            case "Portrait":
                ReadPortrait(a);
                return Kind.Portrait;
            case "Talk":
                (command, id, name, text, on, idx) = (a[1], a[2], a[3], a[4], a[5] == "R", a._ReadEmotion(6));
                return Kind.Talk;
            case "Music":
                (id, distance) = (a[1], a[1] == "FadeOut" ? a.Number(2) : 0);
                return Kind.Music;
            case "Sound":
                (id, distance) = (a._ParseId(1), a.Has(2) ? a.Number(2) : 1);
                return Kind.Sound;
            default:
                return null;
        }
    }

    void ReadPlace(StatementFields a, int at) => (pos, pitch) = (a.Vector(at), a.Number(at + 3));

    void ReadWait(StatementFields a)
    {
        command = a[1];
        // Pad and Attack share one state, so _Wait needs the command as well to choose what the
        // curtain shows. An unknown word waits for Clear.
        idx = (int)(
            command switch
            {
                "Arrival" => Cinematic.WaitState.Arrival,
                "CamAnimator" => Cinematic.WaitState.CamAnimator,
                "Pad" or "Attack" => Cinematic.WaitState.Curtain,
                _ => Cinematic.WaitState.Clear,
            }
        );
        if (command == "Arrival")
            ReadPlace(a, 2);
    }

    /// <summary>
    /// The hero's animation is given by name in command, another unit's by number in idx, with -1
    /// for Normal. The place is read only when all four of its numbers are there; otherwise pitch
    /// stays Unplaced.
    /// </summary>
    void ReadAnimate(StatementFields a, CinemaSection section)
    {
        (id, on, pitch) = (a[2], a[2] == MyUnit, Unplaced);
        if (a.Has(6))
            ReadPlace(a, 3);
        if (on)
        {
            command = a[1];
            return;
        }
        idx = a[1] == "Normal" ? -1 : a.Integer(1);
        // Comes last, so that a statement with a bad number leaves no id in the section.
        section.usingIds.Add(id);
    }

    void ReadCamera(StatementFields a)
    {
        id = a[1];
        if (id == "Off")
            return;
        distance = a.Number(2);
        // Field 6 is the heading, the last of the place's four numbers; without it the camera
        // keeps the default pos and pitch.
        if (a.Has(6))
            ReadPlace(a, 3);
    }

    void ReadFade(StatementFields a)
    {
        var option = a[1] switch
        {
            "In" => Cinematic.FadeOption.In,
            "InOut" => Cinematic.FadeOption.InOut,
            _ => Cinematic.FadeOption.OldTvOff,
        };
        (idx, on, duration) = ((int)option, a[2] == "White", a.Number(3));
    }

    /// <summary>
    /// Only Enter and Speak read an emotion; other commands leave idx at -1.
    /// </summary>
    void ReadPortrait(StatementFields a)
    {
        (command, id) = (a[1], a._ParseId(2));
        if (command == "Enter")
            (on, idx) = (a[3] == "R", a._ReadEmotion(4));
        else if (command == "Speak")
            idx = a._ReadEmotion(3);
    }
}
