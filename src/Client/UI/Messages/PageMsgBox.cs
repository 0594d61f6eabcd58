/*
 * Shows a title and a text with either Yes and No or a single confirm button. SetYesNo and
 * SetConfirm both use Dress to choose the visible buttons and fill in the texts, then Bind to
 * attach the actions. Ask wraps this in a routine that waits for the box to close before it runs
 * the answer.
 */
namespace Tarnvale.Client.UI;

/// <summary>The message box. A button that is given an action leaves the closing to that action.</summary>
public sealed class PageMsgBox : Page
{
    [Authored]
    public Text title;

    [Authored]
    public Text content;

    [Authored]
    public Button btnClose;

    [Authored]
    public Button btnYes;

    [Authored]
    public Button btnNo;

    [Authored]
    public Button btnConfirm;

    [Authored]
    Text txtYes;

    [Authored]
    Text txtNo;

    [Authored]
    Text txtConfirm;

    /// <summary>A routine that asks in a high-priority box. Every way of closing it but Yes is a No.</summary>
    public static IEnumerator Ask(string title, string question, Action onYes, Action? onNo)
    {
        var box = PageMgr.AddHighPriorityMsgBox();
        // Starting from No means that closing the box by any other way needs no handling of its
        // own.
        var answer = onNo;
        box.SetYesNo(
            title,
            question,
            () =>
            {
                // Only noted here; the action runs after the wait below, once the box is already
                // closing.
                answer = onYes;
                box.ClosePage();
            }
        );
        // The first test ends the wait if the box has been destroyed, and the second as soon as it
        // starts to close.
        yield return Wait.While(() => box && !box.IsClosing);
        answer?.Invoke();
    }

    public void SetYesNo(
        string title,
        string content,
        Action? yesFunc = null,
        Action? noFunc = null,
        bool important = false
    )
    {
        Dress(title, content, isQuestion: true, important);
        Bind(btnYes, yesFunc);
        Bind(btnNo, noFunc);
    }

    public void SetConfirm(string title, string content, Action? yesFunc = null, bool important = false)
    {
        Dress(title, content, isQuestion: false, important);
        Bind(btnConfirm, yesFunc);
    }

    /// <summary>
    /// SetYesNo leaves these captions alone, so they may be set before or after it.
    /// </summary>
    public void SetYesNoText(string yes, string no) => (txtYes.Value, txtNo.Value) = (yes, no);

    public void SetConfirmText(string confirm) => txtConfirm.Value = confirm;

    /// <summary>Leaves its buttons as the only way out.</summary>
    public void SetImportant()
    {
        btnClose.SceneObject.SetActive(false);
        // A fresh event drops whatever the escape key would have triggered.
        escapeEvent = new();
        UseShadowCloser(false);
    }

    void Dress(string titleText, string contentText, bool isQuestion, bool important)
    {
        btnYes.SceneObject.SetActive(isQuestion);
        btnNo.SceneObject.SetActive(isQuestion);
        btnConfirm.SceneObject.SetActive(!isQuestion);
        (title.Value, content.Value) = (titleText, contentText);
        // This only ever restricts: a later call without the flag does not bring the other ways
        // out back.
        if (important)
            SetImportant();
    }

    void Bind(Button button, Action? action)
    {
        // Clearing first lets a box be set up again without the earlier action running too.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action ?? ClosePage);
    }
}
