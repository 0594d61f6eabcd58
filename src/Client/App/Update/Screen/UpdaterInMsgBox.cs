namespace Tarnvale.Client.App;

/// <summary>The update page's own message box, which needs neither the packs nor the page stack.</summary>
public sealed class UpdaterInMsgBox : Component
{
    const float Seconds = 0.15f;

    [Authored]
    Text title;

    [Authored]
    Text content;

    [Authored]
    Button btnClose;

    [Authored]
    Button btnYes;

    [Authored]
    Button btnNo;

    [Authored]
    Button btnConfirm;

    [Authored]
    UIRect board;

    public void Show()
    {
        UITweenAlpha.Start(SceneObject, 0, 1, TWParam.New(Seconds).Curve(TWCurve.CurveLevel2));
        UITweenScale.Start(board.SceneObject, 0.5f, 1, TWParam.New(Seconds).Curve(TWCurve.Back));
    }

    public void Hide()
    {
        if (SceneObject.ActiveSelf)
            UITweenAlpha.Start(SceneObject, 1, 0, TWParam.New(Seconds).Curve(TWCurve.CurveLevel2).DisableOnFinish());
    }

    public void SetYesNoText(string strYes, string strNo) =>
        (btnYes.Label!.Value, btnNo.Label!.Value) = (strYes, strNo);

    public void SetConfirmText(string strConfirm) => btnConfirm.Label!.Value = strConfirm;

    /// <summary>A button without an action hides the box.</summary>
    public void SetYesNo(string heading, string text, Action yesFunc, Action? noFunc, bool important)
    {
        Fill(heading, text, asks: true, important);
        Bind(btnYes, yesFunc);
        Bind(btnNo, noFunc);
    }

    public void SetConfirm(string heading, string text, Action? yesFunc, bool important)
    {
        Fill(heading, text, asks: false, important);
        Bind(btnConfirm, yesFunc);
    }

    public void SetImportant() => btnClose.SceneObject.SetActive(false);

    void Fill(string heading, string text, bool asks, bool important)
    {
        (title.Value, content.Value) = (heading, text);
        btnYes.SceneObject.SetActive(asks);
        btnNo.SceneObject.SetActive(asks);
        btnConfirm.SceneObject.SetActive(!asks);
        if (important)
            SetImportant();
    }

    void Bind(Button button, Action? action)
    {
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(action ?? Hide);
    }
}
