namespace Tarnvale.Client.Pages;

/// <summary>Asks an account that has no nickname for one. Lengths count a character beyond ASCII as two.</summary>
public sealed class PageNickname : Page
{
    [Authored]
    InputField input;

    [Authored]
    Image inputImage;

    [Authored]
    Sprite editBoxBlue;

    [Authored]
    Sprite editBoxRed;

    [Authored]
    Text desc;

    Color colorOrigin;

    /// <summary>Why a name cannot be sent, or null when it can.</summary>
    public static string? RefusalOf(string name) =>
        name == "" ? STR.Get("TEXT_EMPTY_NICKNAME")
        : STR.IsBanNick(name) ? STR.Get("TEXT_BAN_NICK")
        : !Nickname.FitsLength(name) ? STR.Get("TEXT_NOT_FORMAT_NICKNAME")
        : NickCheck(name);

    /// <summary>The message for the first character that a name may not hold.</summary>
    public static string? NickCheck(string input) => CommonUI.GetErrorWord(input);

    public void OnCreateNick()
    {
        if (RefusalOf(input.Value) is { } refusal)
        {
            SystemMsg.Add(refusal);
            // Enter has ended the edit: the keyboard goes back to the field, the refused name marked, so that typing
            // a new one replaces it and the arrow keys or Backspace mend it.
            input.Focus();
            input.SelectAll();
            return;
        }
        VGameClient.Obj.OnGS_NICK_CREATE_REQ(input.Value);
        ClosePage();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        colorOrigin = input.ValueLabel.Color;
        ShowFit("");
    }

    void ShowFit(string name)
    {
        bool tooLong = Nickname.IsTooLong(name);
        inputImage.Sprite = tooLong ? editBoxRed : editBoxBlue;
        input.ValueLabel.Color = tooLong ? Color.Red : colorOrigin;
        string limit = STR.Get("UI0390");
        desc.Value = $"{STR.Get("UI0389")}\n{(tooLong ? $"<color='red'>{limit}</color>" : limit)}";
    }
}
