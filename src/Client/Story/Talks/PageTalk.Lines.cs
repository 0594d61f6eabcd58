/*
 * Plays a talk through two routines that PlayLines starts together: _LoadRes fills the portrait
 * table, and _UpdateScenario waits for it before saying the lines in order. Say shows the speaker
 * and types the text. Between lines the routine waits until a panel click clears
 * waitingNextScenario or a skip sets isSkipScenario. The last line's missionStat then decides
 * which buttons appear.
 */
namespace Tarnvale.Client.Story;

// Playing the lines: who stands where, and when the next one comes.
partial class PageTalk
{
    const float FirstLineDelay = 0.4f;

    /// <summary>
    /// Ignores case because _LoadRes stores names in lower case, while ShowSpeaker looks them up as
    /// the line spells them.
    /// </summary>
    readonly Dictionary<string, Portrait> resources = new(StringComparer.OrdinalIgnoreCase);

    [Authored]
    TextTyping speak;

    [Authored]
    UIRect rtPortraits;

    Portrait? leftPortrait,
        rightPortrait;
    Routine? loadPortraits,
        updateScenario;
    bool waitingNextScenario;
    bool isSkipScenario;

    public void OnPanelClick()
    {
        speak.isSkip = speak.isTyping;
        // Has no effect while a line is typing, since _UpdateScenario sets it again after Say;
        // that click only asks the typing to skip.
        waitingNextScenario = false;
    }

    public void OnSkipClick() => isSkipScenario = true;

    static void Listen(Portrait? portrait)
    {
        if (portrait is { speaking: true })
            portrait.SetAnimation(Portrait.Animation.Listen);
    }

    /// <summary>Lets a portrait speak on one side, in place of whoever stood there.</summary>
    static void TakeSide(ref Portrait? side, Portrait speaker)
    {
        if (side != speaker)
            side?.SetAnimation(Portrait.Animation.Leave);
        // A portrait that has entered, holds this side and is already speaking gets no new
        // animation.
        if (side != speaker || speaker.notEntered)
            speaker.SetAnimation(Portrait.Animation.EnterForSpeak);
        else if (!speaker.speaking)
            speaker.SetAnimation(Portrait.Animation.Speak);
        side = speaker;
    }

    void PlayLines()
    {
        // An older run left going would change the same flags and buttons as the new one.
        loadPortraits?.Stop();
        updateScenario?.Stop();
        // Set before _UpdateScenario starts, because that routine waits on this field.
        loadPortraits = StartRoutine(_LoadRes([.. scenarioes.Select(line => line.res.ToLowerInvariant()).Distinct()]));
        updateScenario = StartRoutine(_UpdateScenario([.. scenarioes]));
    }

    IEnumerator _LoadRes(string[] names)
    {
        foreach (string name in names.Where(name => !resources.ContainsKey(name)))
        {
            if (AssetMgr.obj.GetUIAsync(name) is not { } request)
            {
                Log.Info($"Can not load portrait resource({name})");
                continue;
            }
            yield return request;
            if (request.loadedAsset is Template template)
            {
                resources[name] = template.Instantiate(rtPortraits).GetComponent<Portrait>()!;
                resources[name].Dress(AccountData.CurrentUnit);
            }
            else
                Log.Info($"Fail to load portrait resource({name})");
            yield return null;
        }
    }

    IEnumerator _UpdateScenario(TalkScenario[] lines)
    {
        _ClearButtonState();
        yield return Wait.RealSeconds(FirstLineDelay);
        yield return loadPortraits;
        // The flag is tested before each line, so with three lines a skip during the first goes
        // straight to the third.
        foreach (var line in lines.SkipLast(1).TakeWhile(_ => !isSkipScenario))
        {
            Show(btnSkip, ForceViewSkip || line.missionStat != EScenarioType.Normal);
            yield return Say(line);
            waitingNextScenario = true;
            ShowNextSign(true);
            yield return Wait.While(() => waitingNextScenario && !isSkipScenario);
            _ClearButtonState();
        }
        if (lines is [.., var last])
        {
            // Clears the skip that led here, so that it does not cut the last line's typing as
            // well.
            isSkipScenario = false;
            Show(btnSkip, ForceViewSkip);
            yield return Say(last);
        }
        isSkipScenario = false;
        // An empty talk ends with the Normal buttons.
        _ToggleButtonState(lines.LastOrDefault()?.missionStat ?? EScenarioType.Normal);
    }

    IEnumerator Say(TalkScenario line)
    {
        ShowSpeaker(line);
        Show(btnPanel, true);
        speak.Speak(line.speak, true);
        while (speak.isTyping)
        {
            speak.isSkip |= isSkipScenario;
            yield return null;
        }
    }

    void ShowSpeaker(TalkScenario line)
    {
        nameLabel.Value = line.name;
        if (!resources.TryGetValue(line.res, out var portrait))
        {
            Log.Info($"Can not found resource[{line.res}]");
            Listen(leftPortrait);
            Listen(rightPortrait);
            return;
        }
        portrait.SetEmotion(line.emotion);
        // In the corner over a page there is room for one small speaker, at the left.
        bool isRight = !overPage && (line.isRight || LeavesGuidesShown);
        portrait.SetRight(isRight);
        TakeSide(ref isRight ? ref rightPortrait : ref leftPortrait, portrait);
        var other = isRight ? leftPortrait : rightPortrait;
        // A portrait that changes sides is still held on its old one, and must not be set to
        // listen while it speaks.
        if (other != portrait)
            Listen(other);
    }
}
