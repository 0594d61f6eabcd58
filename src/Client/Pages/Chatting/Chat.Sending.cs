/*
 * Sends the typed text to the chosen channel and keeps that choice, its colour and the whisper
 * name field in step. The choice is held twice: in sendType for this window and in the static
 * cachedSendType, which outlives it and is put back through _SetChangeSendChat when the next
 * window starts. Enter in the field leads to OnSend, which filters the text, sends it by channel
 * and clears the draft.
 */
namespace Tarnvale.Client.Pages;

public sealed partial class Chat
{
    const int LongestMessage = 199;

    static EChatType cachedSendType = EChatType.eArea;

    [Authored]
    SlideItem inputSlide;

    [Authored]
    Graphic chooserFace;

    [Authored]
    InputField input;

    [Authored]
    InputField inputWhipser;

    EChatType sendType = EChatType.eArea;

    public static bool IsInputFocused => single && single.input.IsFocused;

    public void SetChangeSendChat(EChatType channel) => _SetChangeSendChat(channel, isOverwrite: false);

    public void OnSend()
    {
        string text = input.Value;
        // An empty text, or a whisper without an addressee, returns before the clear below, so
        // what was typed stays.
        if (text == "" || (sendType == EChatType.eWhisper && inputWhipser.Value == ""))
            return;
        STR.ReplaceBanChat(ref text);
        switch (sendType)
        {
            case EChatType.eArea:
                Net.worldClient?.OnChat_NOT(text);
                break;
            case EChatType.eServer:
                VChatClient.Obj.OnCS_SERVER_CHAT_REQ(text);
                break;
            case EChatType.eWhisper:
                VChatClient.Obj.OnCS_WHISPER_CHAT_REQ(inputWhipser.Value, text);
                break;
            case EChatType.eGuild:
                VChatClient.Obj.OnCS_GUILD_CHAT_NOT(text);
                break;
        }
        input.Value = "";
    }

    public void OnInputValueChaged(string text)
    {
        if (text.Length > LongestMessage)
            SystemMsg.Add(STR.Get("UI0438"));
    }

    /// <summary>Enter sends. Leaving the field in any other way keeps the draft.</summary>
    public void OnInputEndEdit(string text)
    {
        if (Keys.WasPressed(Key.Enter) && !string.IsNullOrWhiteSpace(text))
            OnSend();
    }

    void _SetChangeSendChat(EChatType channel, bool isOverwrite)
    {
        // Choosing the same channel again stops here, which keeps a typed whisper name. A new
        // window passes isOverwrite, because its controls need setting even when the channel
        // equals the default.
        if (channel == sendType && !isOverwrite)
            return;
        cachedSendType = sendType = channel;
        inputWhipser.Value = "";
        inputWhipser.SceneObject.SetActive(channel == EChatType.eWhisper);
        inputSlide.desc.Value = CommonUI.GetStrChatType(channel, isBracket: false);
        inputSlide.desc.Color = input.ValueLabel.Color = GetChatColor((byte)channel);
        ShiningGraphic.Start(chooserFace);
    }
}
