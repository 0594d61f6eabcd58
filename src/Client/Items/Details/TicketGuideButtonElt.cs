namespace Tarnvale.Client.Items;

/// <summary>A shortcut of the ticket guide, greyed out while its content is not open to the hero.</summary>
public sealed class TicketGuideButtonElt : Component
{
    [Authored]
    EContentsType type;

    [Authored]
    Text textBtn;

    [Authored]
    ButtonHelper btnHelper;

    bool IsLocked =>
        DictContents.GetTransOpenTypeByType(type) is var notice and not EContentsOpenType.eMax
        && !AccountData.OpenContents(notice);

    protected override void OnStarted()
    {
        int required = DictContents.Get((short)type)?.requireLevel ?? 0;
        if (AccountData.currentUnitLv < required)
            Disable($"LV{required}");
        else if (IsLocked)
            Disable("");
        else
            textBtn.Value = STR.Get("UI0483");
    }

    void Disable(string caption)
    {
        textBtn.Value = caption;
        btnHelper.DisableAndGreyScale();
    }
}
