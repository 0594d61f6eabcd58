/*
 * Runs either the export or the import side of one page, picked by the flag given to Set. On
 * export the transfer code is shown, kept in the code field and put on the clipboard by Copy. On
 * import, Paste fills the input field and OnImport sends its text to the game server.
 * CompleteImport ends in a restart, once the player confirms the message.
 */
namespace Tarnvale.Client.Pages;

/// <summary>Moves an account between devices: it shows the transfer code on one, and takes it on the other.</summary>
public sealed class PageChangeAccount : Page
{
    [Authored]
    SceneObject objExport;

    [Authored]
    SceneObject objImport;

    [Authored]
    Text txtCode;

    [Authored]
    InputField input;

    string code = "";

    /// <summary>An export cannot be closed, only cancelled.</summary>
    public void Set(bool export, string code, float plane)
    {
        objExport.SetActive(export);
        objImport.SetActive(!export);
        // Only the import side listens to the escape event. It ignores the code argument, so the
        // field stays empty and Copy returns at once.
        if (export)
            txtCode.Value = this.code = code;
        else
            escapeEvent.AddListener(Back);
        canvas.PlaneDistance = plane;
    }

    public void OnClipBoard(bool isCopy)
    {
        if (isCopy)
            Copy();
        else
            Paste();
    }

    public void OnImport()
    {
        if (input.Value == "")
            SystemMsg.Add(STR.Get("UI0763"));
        else
            VGameClient.Obj.OnGS_ACCOUNT_IMPORT_REQ(input.Value);
    }

    public void OnCancle() => VGameClient.Obj.OnGS_ACCOUNT_EXPORT_CANCEL_REQ();

    public void CompleteImport() =>
        PageMgr
            .AddHighPriorityMsgBox()
            .SetConfirm(STR.Get("TEXT_NOTICE"), STR.Get("UI0764"), ThisApp.Restart, important: true);

    void Copy()
    {
        if (code == "")
            return;
        Device.Clipboard = code;
        SystemMsg.Add(STR.Get("UI0767"));
    }

    void Paste()
    {
        if (Device.Clipboard is { Length: > 0 } text)
            input.Value = text;
        else
            SystemMsg.Add(STR.Get("UI0768"));
    }
}
