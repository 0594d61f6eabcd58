/*
 * Sends one text to the whole guild under the fixed title UI0979, after GuildTexts has checked it.
 */
namespace Tarnvale.Client.Modes;

/// <summary>One mail from a manager to every member of the guild.</summary>
public sealed class PageGuildPostSend : Page
{
    public const int MAX_LENGHT = GuildTextLimits.LongestMail;

    [Authored]
    Text textLengthDesc;

    [Authored]
    InputField input;

    [Authored]
    Text textInputLengh;

    public void OnValueChanged() => GuildTexts.Limit(input, textInputLengh, MAX_LENGHT);

    public void OnSendGuildPost()
    {
        // Unlike the notice, a mail may not be empty. An empty input is refused with nothing to
        // wipe, so only a text with content is cleared.
        if (GuildTexts.Refusal(input.Value, MAX_LENGHT, mayBeEmpty: false) is { } refusal)
        {
            SystemMsg.Add(refusal);
            if (input.Value.Length > 0)
                input.Value = "";
            return;
        }
        VGameClient.Obj.OnGS_GUILD_POST_ALL_SEND_REQ(STR.Get("UI0979"), input.Value);
    }

    protected override void OnStarted()
    {
        base.OnStarted();
        textLengthDesc.Value = STR.Get("UI0970", $"{MAX_LENGHT}");
        // Sets the length counter before anything is typed.
        OnValueChanged();
    }
}
