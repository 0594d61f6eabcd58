/*
 * Runs the caller's callback once the typed text equals the localised word that the hint shows.
 */
namespace Tarnvale.Client.Pages;

/// <summary>Has the player type a word before a hero is deleted.</summary>
public sealed class PageRemoveCharacterConfirm : Page
{
    public delegate void OnRemoveCallback(int unitId);

    [Authored]
    Text hint;

    [Authored]
    InputField inputConfirm;

    OnRemoveCallback? _callback;
    int _unitID = -1;

    static string Word => STR.Get("TEXT_CHARACTER_DELETE");

    public void SetRemoveCallback(int unitId, OnRemoveCallback callback) => (_unitID, _callback) = (unitId, callback);

    public void OnRemoveCharacter()
    {
        // Confirming does nothing until SetRemoveCallback has been called.
        if (_callback is null)
            return;
        // The match is exact, so case and stray spaces count. A wrong word empties the field for
        // another try.
        if (inputConfirm.Value == Word)
        {
            _callback(_unitID);
            return;
        }
        SystemMsg.Add(STR.Get("UI1072"));
        inputConfirm.Value = "";
    }

    public void OnCancelRemoveCharacter() => ClosePage();

    protected override void OnCreated()
    {
        base.OnCreated();
        hint.Value = STR.Get("HERO_DELETE_HINT", Word);
    }
}
