/*
 * Shows the download question and records consent in downloadOk, which the caller polls after
 * Activate. Either answer fades the box out, and a refusal also quits the application. Separately,
 * a logo fades in and out once after the start.
 */
namespace Tarnvale.Client.App;

/// <summary>Asks whether the content packs may be downloaded. The answer holds for as long as the scene lasts.</summary>
public sealed class DownloadConfirmBox : Component
{
    [Authored]
    CanvasGroup cg;

    [Authored]
    Text desc;

    [Authored]
    RawImage logo;

    [Authored]
    Button btnConfirm;

    [Authored]
    Button btnCancel;

    public bool downloadOk { get; private set; }

    public void Activate(string description, string confirm, string cancel)
    {
        (desc.Value, btnConfirm.Label!.Value, btnCancel.Label!.Value) = (description, confirm, cancel);
        // After consent the box stays hidden, so a retried flow does not ask again.
        SceneObject.SetActive(!downloadOk);
    }

    public void OnConfirm()
    {
        // Set before the fade, so the waiting flow goes on at once.
        downloadOk = true;
        StartRoutine(_Hide());
    }

    public void OnCancel()
    {
        StartRoutine(_Hide());
        ThisApp.AppQuit();
    }

    protected override void OnStarted() => StartRoutine(ShowLogoForAWhile());

    /// <summary>
    /// Fades in from second 1 to 2, holds until 16 and is gone at about 17.
    /// </summary>
    IEnumerator ShowLogoForAWhile()
    {
        yield return Wait.RealSeconds(1);
        yield return Ramp.Over(1, rate => logo.Alpha = rate);
        yield return Wait.RealSeconds(14);
        yield return Ramp.Over(1, rate => logo.Alpha = 1 - rate);
    }

    IEnumerator _Hide()
    {
        // Stops a second press from giving another answer during the fade.
        btnConfirm.Interactable = btnCancel.Interactable = false;
        yield return Ramp.Over(0.25f, rate => cg.Alpha = 1 - rate);
        SceneObject.SetActive(false);
    }
}
