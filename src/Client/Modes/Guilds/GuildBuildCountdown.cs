namespace Tarnvale.Client.Modes;

/// <summary>
/// The panel of a guild build under way, wherever it is shown: the two levels, the time left, and the shorten and
/// complete buttons. Once the time is up only a manager may complete it.
/// </summary>
sealed class GuildBuildCountdown(TimeExpress time, Text curLv, Text nextLv, SceneObject shorten, SceneObject complete)
{
    string doneText = "";

    public PageGuildLaboratory.State State { get; private set; }

    public void Clear() => State = PageGuildLaboratory.State.eNone;

    /// <param name="doneText">What the time shows once it is up.</param>
    public void Show(byte current, byte next, int seconds, string doneText)
    {
        this.doneText = doneText;
        time.RemainTime(seconds);
        time.onZero = TimeUp;
        curLv.Value = $"LV {current}";
        nextLv.Value = $"LV {next}";
        State = seconds < 1 ? PageGuildLaboratory.State.eComplete : PageGuildLaboratory.State.eUpgrading;
        shorten.SetActive(seconds > 0);
        complete.SetActive(State == PageGuildLaboratory.State.eComplete && AccountData.IsGuildManager);
        if (State == PageGuildLaboratory.State.eComplete)
            TimeUp();
    }

    void TimeUp()
    {
        State = PageGuildLaboratory.State.eComplete;
        time.Stop();
        time.text.Value = doneText;
        shorten.SetActive(false);
        complete.SetActive(AccountData.IsGuildManager);
    }
}
